using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>The ranger's own layer, kept out of the camera, aim and shot rays so he never shoots himself.</summary>
public static class RangerLayers
{
    public const int Ranger = 12;

    public static readonly int AimMask = Layers.Without(Layers.Without(Layers.DefaultRaycastLayers, Ranger), Layers.Water);

    public static readonly int ShotMask = Layers.Without(Layers.DefaultRaycastLayers, Ranger);
}
