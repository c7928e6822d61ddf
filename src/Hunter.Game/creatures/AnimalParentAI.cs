using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>Hangs creatures of a separately loaded scene under the shared animal group, so broadcasts reach them.</summary>
public sealed class AnimalParentAI : Component
{
    public GameControlScripts? OurGameControlScripts;

    protected override void Awake() => Attach();

    protected override void Start()
    {
        if (OurGameControlScripts == null)
        {
            Attach();
        }
    }

    private void Attach()
    {
        var holderObj = World.FindWithTag(GameTags.AreaParts);
        OurGameControlScripts = holderObj?.GetComponent<GameControlScripts>() ?? holderObj?.GetComponentInChildren<GameControlScripts>(true);
        var group = OurGameControlScripts?.AnimalsObj;
        if (group != null && GameObject.Parent != group && !IsBelow(group))
        {
            GameObject.SetParent(group);
        }
    }

    // The group hanging under this object would make a loop.
    private bool IsBelow(GameObject group)
    {
        for (var obj = group; obj != null; obj = obj.Parent)
        {
            if (obj == GameObject)
            {
                return true;
            }
        }

        return false;
    }
}
