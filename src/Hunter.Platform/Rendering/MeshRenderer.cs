namespace Hunter.Platform;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    public Material? Material;

    public bool CastShadows = true;

    /// <summary>Static scenery that never moves; hosts may merge or cache it.</summary>
    public bool IsStatic;

    /// <summary>
    /// Which baked light map lights this renderer (-1: none), kept for scene data that joins terrain pieces.
    /// The window host draws no light maps and ignores this and <see cref="LightmapScaleOffset"/>.
    /// </summary>
    public int LightmapIndex = -1;

    /// <summary>Scale (X, Y) and offset (Z, W) of this renderer's patch within its light map; unused by the window host.</summary>
    public System.Numerics.Vector4 LightmapScaleOffset = new(1f, 1f, 0f, 0f);

    protected internal override void OnAddedToWorld() => World.Registry.Add(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove(this);
}
