namespace Hunter.Platform;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    public Material? Material;

    public bool CastShadows = true;

    /// <summary>Static scenery that never moves; hosts may merge or cache it.</summary>
    public bool IsStatic;

    protected internal override void OnAddedToWorld() => World.Registry.Add(this);

    protected internal override void OnRemovedFromWorld() => World.Registry.Remove(this);
}
