using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A short-lived effect (blood, a mine's blast) that swells, then removes itself.</summary>
public sealed class CreatureEffect : Component
{
    public int LifeFrames = 20;
    public float GrowthPerFrame = 0.04f;

    private int _age;

    protected override void Update()
    {
        _age++;
        Transform.LocalScale += new Vector3(GrowthPerFrame);
        if (_age >= LifeFrames)
        {
            World.Destroy(GameObject);
        }
    }
}
