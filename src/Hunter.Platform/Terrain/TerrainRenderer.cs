namespace Hunter.Platform;

/// <summary>Draws a height field as ground; the host cuts it into chunks with coarser meshes far away.</summary>
public sealed class TerrainRenderer : Component
{
    public HeightField? HeightField;

    public Material? Material;

    protected internal override void OnAddedToWorld() => World.Registry.Add(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove(this);
}
