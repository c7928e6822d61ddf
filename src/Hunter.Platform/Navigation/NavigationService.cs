using System.Numerics;

namespace Hunter.Platform;

/// <summary>The world's walkable grids, one per area (land, lake bed).</summary>
public sealed class NavigationService
{
    private readonly List<NavGrid> _grids = new();

    public IReadOnlyList<NavGrid> Grids => _grids;

    public void Add(NavGrid grid) => _grids.Add(grid);

    public void Clear() => _grids.Clear();

    /// <summary>The grid of an area mask that has walkable ground at (or nearest to) a point.</summary>
    public NavGrid? GridFor(Vector3 position, NavArea mask)
    {
        NavGrid? fallback = null;
        foreach (var grid in _grids)
        {
            if ((grid.Area & mask) == 0 || !grid.Ground.Contains(position.X, position.Z))
            {
                continue;
            }

            if (grid.IsWalkable(position))
            {
                return grid;
            }

            fallback ??= grid;
        }

        return fallback;
    }

    public bool SamplePosition(Vector3 position, float maxDistance, NavArea mask, out Vector3 hit)
    {
        foreach (var grid in _grids)
        {
            if ((grid.Area & mask) != 0 && grid.SamplePosition(position, maxDistance, out hit))
            {
                return true;
            }
        }

        hit = position;
        return false;
    }
}
