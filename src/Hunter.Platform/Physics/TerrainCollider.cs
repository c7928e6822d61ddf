namespace Hunter.Platform;

/// <summary>
/// The ground as a height field, in world space at the field's own origin. Rays walk its cells and bodies
/// touch only the cells under them, so a map of a few million cells costs no more than a small one.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private HeightField? _heightField;

    public HeightField? HeightField
    {
        get => _heightField;
        set
        {
            if (_heightField != value)
            {
                _heightField = value;
                MarkShapeChanged();
            }
        }
    }

    internal TerrainProxy? Proxy;

    internal override bool CanJoinBody => false;
}
