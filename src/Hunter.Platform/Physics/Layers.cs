namespace Hunter.Platform;

/// <summary>Layer masks: one bit per <see cref="GameObject.Layer"/> (0 to 31).</summary>
public static class Layers
{
    public const int AllLayers = ~0;
    public const int None = 0;

    public const int Default = 0;
    public const int TransparentEffects = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int Interface = 5;

    /// <summary>Everything but the layer that plain ray casts are meant to pass through.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    /// <summary>The mask of one layer; a layer outside 0..31 gives an empty mask.</summary>
    public static int Mask(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;

    public static int Mask(int first, int second) => Mask(first) | Mask(second);

    public static int Mask(int first, int second, int third) => Mask(first) | Mask(second) | Mask(third);

    public static bool Contains(int mask, int layer) => (mask & Mask(layer)) != 0;

    public static int With(int mask, int layer) => mask | Mask(layer);

    public static int Without(int mask, int layer) => mask & ~Mask(layer);
}
