using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Hangs its object under the object with a given tag, which may come with a later scene, and can move
/// it to a reset point once it hangs there.
/// </summary>
public sealed class ParentObj : Component
{
    public string ParentString = string.Empty;
    public GameObject? GameObj;
    public bool Reset;
    public Transform? ResetTransform;

    protected override void Awake() => FindParent();

    protected override void Start()
    {
        if (GameObj == null)
        {
            FindParent();
        }

        if (Reset && ResetTransform != null)
        {
            Transform.SetPositionAndRotation(ResetTransform.Position, ResetTransform.Rotation);
        }
    }

    private void FindParent()
    {
        if (string.IsNullOrEmpty(ParentString))
        {
            return;
        }

        var found = World.FindWithTag(ParentString);
        if (found == null)
        {
            return;
        }

        if (IsSelfOrBelow(found))
        {
            World.Log.Warn($"'{Name}' cannot hang under '{found.Name}', which is itself or one of its children; it stays where it is.");
            return;
        }

        GameObj = found;
        GameObject.SetParent(found);
    }

    private bool IsSelfOrBelow(GameObject candidate)
    {
        for (var obj = candidate; obj != null; obj = obj.Parent)
        {
            if (obj == GameObject)
            {
                return true;
            }
        }

        return false;
    }
}
