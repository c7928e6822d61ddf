using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// Joined terrain pieces share one baked light map: before the first frame each renderer in
/// <see cref="OurRenderer"/> is pointed at light map <see cref="IndexNo"/> with the patch's scale
/// (<see cref="TileX"/>, <see cref="TileY"/>) and offset (<see cref="OffSetX"/>, <see cref="OffSetY"/>).
/// The window host draws no light maps, so on the desktop this only records the values on the renderers.
/// </summary>
public sealed class IslandJoin : Component
{
    public MeshRenderer?[] OurRenderer = [];

    public int IndexNo;

    public float TileX = 1f;

    public float TileY = 1f;

    public float OffSetX;

    public float OffSetY;

    protected override void Start()
    {
        var scaleOffset = new Vector4(TileX, TileY, OffSetX, OffSetY);
        foreach (var renderer in OurRenderer)
        {
            if (renderer == null || renderer.IsDestroyed)
            {
                continue;
            }

            renderer.LightmapIndex = IndexNo;
            renderer.LightmapScaleOffset = scaleOffset;
        }
    }
}
