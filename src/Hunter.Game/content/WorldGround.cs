using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The map a world was built with, on its "Terrain" object: the layout, the height field, the edition's
/// look, and the walkable grids for land and lake beds that scenery marks its obstacles on.
/// </summary>
public sealed class WorldGround : Component
{
    public MapLayout Layout = MapLayout.Open;

    public WorldFlavour Flavour;

    public HeightField? Field;

    public NavGrid? LandGrid;

    public NavGrid? LakeBedGrid;

    /// <summary>Deep open water, where the swimmers cruise.</summary>
    public NavGrid? SwimGrid;

    /// <summary>Bank and deep water together, for the crocodilians that walk in and swim.</summary>
    public NavGrid? ShoreGrid;

    /// <summary>Noise of the world's seed for the small detail of ground and scenery.</summary>
    internal ValueNoise? Detail;

    public float WaterLevel => Layout.WaterLevel;

    public bool IsCompact => Layout.Kind == MapKind.Compact;

    /// <summary>
    /// The land's character at a point, as the ground is painted: the edition's own, or on the open map
    /// the snowfields and savanna of its regions where they hold more than half the paint.
    /// </summary>
    public WorldFlavour FlavourAt(float x, float z)
    {
        if (Flavour != WorldFlavour.Temperate || Layout.Kind != MapKind.Open)
        {
            return Flavour;
        }

        if (OpenMapLayout.BrimlowRegion.Weight(x, z, 90f) > 0.5f)
        {
            return WorldFlavour.Snow;
        }

        return OpenMapLayout.OstrelRegion.Weight(x, z, 90f) > 0.5f ? WorldFlavour.Savanna : WorldFlavour.Temperate;
    }

    /// <summary>What a foot set down here stands on: water where the ground lies under the water, else the land's character.</summary>
    public Hunter.Game.Ranger.GroundKind GroundKindAt(float x, float z)
    {
        if (HeightAt(x, z) < WaterLevel - 0.05f)
        {
            return Hunter.Game.Ranger.GroundKind.Water;
        }

        return FlavourAt(x, z) switch
        {
            WorldFlavour.Snow => Hunter.Game.Ranger.GroundKind.Snow,
            WorldFlavour.Savanna => Hunter.Game.Ranger.GroundKind.Sand,
            _ => Hunter.Game.Ranger.GroundKind.Grass,
        };
    }

    /// <summary>Ground height at a point; the edges clamp.</summary>
    public float HeightAt(float x, float z) => Field?.SampleHeight(x, z) ?? 0f;

    /// <summary>Marks a solid thing's footprint as not walkable on the land grid, always with the cell it stands in.</summary>
    public void BlockCircle(System.Numerics.Vector3 centre, float radius)
    {
        if (LandGrid == null)
        {
            return;
        }

        LandGrid.BlockCircle(centre, radius);
        var (x, z) = LandGrid.CellOf(centre);
        LandGrid.SetWalkable(x, z, false);
        if (ShoreGrid != null)
        {
            ShoreGrid.BlockCircle(centre, radius);
            ShoreGrid.SetWalkable(x, z, false);
        }
    }
}
