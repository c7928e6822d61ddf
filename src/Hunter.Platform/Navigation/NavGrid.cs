using System.Numerics;

namespace Hunter.Platform;

/// <summary>Kinds of walkable ground; an agent walks the grids whose area is in its mask.</summary>
[Flags]
public enum NavArea
{
    None = 0,
    Land = 1,
    LakeBed = 2,
    All = Land | LakeBed,

    /// <summary>Open water deep enough to swim in; agents keep to the surface.</summary>
    Water = 4,

    /// <summary>Land and deep water together, for creatures that walk the bank and swim the lake.</summary>
    Shore = 8,
}

/// <summary>
/// A walkable grid over a height field: cells too steep, under water (for land) or above it (for lake
/// beds), or blocked by obstacles are not walkable. Paths are found with A* over 8 neighbours and then
/// straightened where the line between corners stays walkable.
/// </summary>
public sealed class NavGrid
{
    /// <summary>
    /// The four straight neighbours come first and the four diagonals last; FindPath tells them
    /// apart by n &lt; 4, so the order matters in both arrays.
    /// </summary>
    private static readonly int[] NeighbourDx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] NeighbourDz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly bool[] _walkable;
    private readonly float[] _cost;
    private readonly int[] _parent;
    /// <summary>
    /// The cost and parent of a cell count only while its stamp equals _stamp. Raising _stamp thus
    /// discards the last search without clearing whole arrays.
    /// </summary>
    private readonly int[] _visitStamp;
    private readonly int[] _closedStamp;
    private readonly MinHeap _open;
    private readonly List<int> _rawPath = new();
    private int _stamp;

    public NavGrid(HeightField ground, NavArea area, float cellSize, float maxSlopeDegrees, float waterLevel)
    {
        Ground = ground;
        Area = area;
        CellSize = cellSize;
        Origin = ground.Origin;
        CellsPerSide = Math.Max(1, (int)(ground.Size / cellSize));
        WaterLevel = waterLevel;
        var count = CellsPerSide * CellsPerSide;
        _walkable = new bool[count];
        _cost = new float[count];
        _parent = new int[count];
        _visitStamp = new int[count];
        _closedStamp = new int[count];
        _open = new MinHeap(1024);

        var maxRise = MathF.Tan(maxSlopeDegrees * MathF.PI / 180f);
        for (var z = 0; z < CellsPerSide; z++)
        {
            for (var x = 0; x < CellsPerSide; x++)
            {
                var centre = CellCentre(x, z);
                var slopeOk = SteepestRise(x, z) <= maxRise;
                _walkable[z * CellsPerSide + x] = WaterNavigation.IsWalkable(area, Ground.SampleHeight(centre.X, centre.Z), waterLevel, slopeOk);
            }
        }
    }

    public HeightField Ground { get; }

    // Steepest rise along the cell's edges and diagonals, so a cell on a ridge's flank never counts as flat.
    private float SteepestRise(int x, int z)
    {
        var x0 = Origin.X + x * CellSize;
        var z0 = Origin.Z + z * CellSize;
        var h00 = Ground.SampleHeight(x0, z0);
        var h10 = Ground.SampleHeight(x0 + CellSize, z0);
        var h01 = Ground.SampleHeight(x0, z0 + CellSize);
        var h11 = Ground.SampleHeight(x0 + CellSize, z0 + CellSize);
        var edge = Math.Max(Math.Max(MathF.Abs(h10 - h00), MathF.Abs(h01 - h00)), Math.Max(MathF.Abs(h11 - h10), MathF.Abs(h11 - h01)));
        // A diagonal is 1.414 cells long, so its rise is scaled back to one cell length. With
        // cells of 1 and corner heights 0, 1, 1 and 2, each edge rises 1 but the diagonal gives 2
        // / 1.414 = 1.414, the true slope.
        var diagonal = Math.Max(MathF.Abs(h11 - h00), MathF.Abs(h10 - h01)) / 1.41421356f;
        return Math.Max(edge, diagonal) / CellSize;
    }

    public NavArea Area { get; }

    public float CellSize { get; }

    public Vector3 Origin { get; }

    public int CellsPerSide { get; }

    public float WaterLevel { get; }

    /// <summary>Cells a single search may expand before it settles for the closest point reached.</summary>
    public int SearchBudget { get; set; } = 40000;

    /// <summary>
    /// Cells outside the grid count as not walkable, so callers can pass neighbours without
    /// checking bounds.
    /// </summary>
    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < CellsPerSide && z < CellsPerSide && _walkable[z * CellsPerSide + x];

    public bool IsWalkable(Vector3 position)
    {
        var (x, z) = CellOf(position);
        return IsWalkable(x, z);
    }

    /// <summary>
    /// Cells outside the grid are ignored, which lets BlockCircle run over the edge. Paths already
    /// found are not updated.
    /// </summary>
    public void SetWalkable(int x, int z, bool walkable)
    {
        if (x >= 0 && z >= 0 && x < CellsPerSide && z < CellsPerSide)
        {
            _walkable[z * CellsPerSide + x] = walkable;
        }
    }

    /// <summary>Marks the cells under a circle as blocked (rocks, buildings, fences).</summary>
    public void BlockCircle(Vector3 centre, float radius)
    {
        var (cx, cz) = CellOf(centre);
        // Rounding up is enough: a cell r + 1 columns away has its centre at least r + 0.5 cells
        // off, which is beyond the radius.
        var r = (int)MathF.Ceiling(radius / CellSize);
        for (var z = cz - r; z <= cz + r; z++)
        {
            for (var x = cx - r; x <= cx + r; x++)
            {
                var c = CellCentre(x, z);
                // Measured on the ground plane to the cell's centre; height plays no part.
                if (Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(centre.X, centre.Z)) <= radius)
                {
                    SetWalkable(x, z, false);
                }
            }
        }
    }

    /// <summary>
    /// Floor, not a plain cast, because a cast rounds toward zero and would put a point just below
    /// the origin into cell 0 instead of -1. The result is not clamped and may lie outside the
    /// grid.
    /// </summary>
    public (int X, int Z) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Z) / CellSize));

    public Vector3 CellCentre(int x, int z)
    {
        var wx = Origin.X + (x + 0.5f) * CellSize;
        var wz = Origin.Z + (z + 0.5f) * CellSize;
        return new Vector3(wx, HeightAt(wx, wz), wz);
    }

    /// <summary>The height the grid puts an agent on: the ground, or the water's surface on a swimming grid.</summary>
    public float HeightAt(float x, float z) => WaterNavigation.CarryHeight(Area, Ground.SampleHeight(x, z), WaterLevel);

    /// <summary>The nearest walkable point within a distance, on the ground.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        var (cx, cz) = CellOf(position);
        var rings = (int)MathF.Ceiling(maxDistance / CellSize);
        var best = float.MaxValue;
        // Gives the out value a result even when no walkable cell turns up.
        hit = position;
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    // Looks only at the rim of the square, since earlier rings covered the inside.
                    // Ring 0 is the position's own cell.
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !IsWalkable(x, z))
                    {
                        continue;
                    }

                    var c = CellCentre(x, z);
                    var d = Vector2.DistanceSquared(new Vector2(c.X, c.Z), new Vector2(position.X, position.Z));
                    if (d < best)
                    {
                        best = d;
                        // In its own walkable cell the position keeps its x and z and is only put
                        // on the ground; any other cell answers with its centre.
                        hit = ring == 0 ? new Vector3(position.X, HeightAt(position.X, position.Z), position.Z) : c;
                    }
                }
            }

            if (best < float.MaxValue)
            {
                // The distance runs to a cell centre, so one cell of slack is allowed: a maximum
                // of 2 with cells of 1 accepts a centre up to 3 away.
                return MathF.Sqrt(best) <= maxDistance + CellSize;
            }
        }

        return false;
    }

    /// <summary>
    /// Finds corners from start to goal into <paramref name="corners"/>. When the goal cannot be reached the
    /// path ends at the reachable cell nearest to it and the result is false (a partial path).
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        var (sx, sz) = CellOf(start);
        var (gx, gz) = CellOf(goal);
        // A start or goal outside the grid is searched from or to the nearest edge cell.
        sx = Math.Clamp(sx, 0, CellsPerSide - 1);
        sz = Math.Clamp(sz, 0, CellsPerSide - 1);
        gx = Math.Clamp(gx, 0, CellsPerSide - 1);
        gz = Math.Clamp(gz, 0, CellsPerSide - 1);
        var startIndex = sz * CellsPerSide + sx;
        var goalIndex = gz * CellsPerSide + gx;

        // Within one cell there is nothing to search: the path is the straight line between both
        // points, and it counts as reached if the cell is walkable.
        if (startIndex == goalIndex)
        {
            corners.Add(OnGround(start));
            corners.Add(OnGround(goal));
            return IsWalkable(gx, gz);
        }

        NextStamp();
        _open.Clear();
        // The parent -1 marks the start and ends the walk back along the path. The start cell
        // itself is not tested, so an agent standing on a blocked cell can still leave it.
        Visit(startIndex, 0f, -1);
        _open.Push(startIndex, Heuristic(sx, sz, gx, gz));
        // The expanded cell nearest to the goal so far, where a partial path ends. It begins as
        // the start, so there is a path even if no neighbour can be entered.
        var bestIndex = startIndex;
        var bestDistance = Heuristic(sx, sz, gx, gz);
        var expanded = 0;
        var reached = false;

        while (_open.Count > 0)
        {
            var current = _open.Pop();
            // The heap cannot lower a priority, so a cell reached more cheaply is pushed again.
            // The cheaper entry comes out first and closes the cell; the older one is dropped
            // here.
            if (_closedStamp[current] == _stamp)
            {
                continue;
            }

            _closedStamp[current] = _stamp;
            if (current == goalIndex)
            {
                reached = true;
                bestIndex = current;
                break;
            }

            // Comes after the goal test, so popping the goal succeeds even with the budget used
            // up.
            if (++expanded > SearchBudget)
            {
                break;
            }

            var cx = current % CellsPerSide;
            var cz = current / CellsPerSide;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestDistance)
            {
                bestDistance = h;
                bestIndex = current;
            }

            for (var n = 0; n < 8; n++)
            {
                var nx = cx + NeighbourDx[n];
                var nz = cz + NeighbourDz[n];
                // A blocked goal cell is never entered, so a search for it from another cell ends
                // as a partial path.
                if (!IsWalkable(nx, nz))
                {
                    continue;
                }

                // No corner cutting past blocked cells.
                if (n >= 4 && (!IsWalkable(cx + NeighbourDx[n], cz) || !IsWalkable(cx, cz + NeighbourDz[n])))
                {
                    continue;
                }

                var next = nz * CellsPerSide + nx;
                if (_closedStamp[next] == _stamp)
                {
                    continue;
                }

                // Costs are in cells, not metres, and ignore height; the heuristic uses the same
                // unit.
                var step = n < 4 ? 1f : 1.41421356f;
                var cost = _cost[current] + step;
                // The stamp is tested first because _cost may still hold a value from an earlier
                // search.
                if (_visitStamp[next] != _stamp || cost < _cost[next])
                {
                    Visit(next, cost, current);
                    _open.Push(next, cost + Heuristic(nx, nz, gx, gz));
                }
            }
        }

        _rawPath.Clear();
        for (var node = bestIndex; node != -1; node = _parent[node])
        {
            _rawPath.Add(node);
        }

        _rawPath.Reverse();
        corners.Add(OnGround(start));
        var anchor = 0;
        for (var i = 1; i < _rawPath.Count; i++)
        {
            // Keep a corner only where the straight line from the last kept one would leave the walkable cells.
            if (i + 1 < _rawPath.Count && LineWalkable(_rawPath[anchor], _rawPath[i + 1]))
            {
                continue;
            }

            if (i + 1 < _rawPath.Count)
            {
                corners.Add(CellCentre(_rawPath[i] % CellsPerSide, _rawPath[i] / CellsPerSide));
                anchor = i;
            }
        }

        // The loop adds nothing for the last raw cell; its place is taken here by the exact goal
        // or, for a partial path, by the centre of the best cell.
        corners.Add(reached ? OnGround(goal) : CellCentre(bestIndex % CellsPerSide, bestIndex / CellsPerSide));
        return reached;
    }

    private Vector3 OnGround(Vector3 p) => new(p.X, HeightAt(p.X, p.Z), p.Z);

    // Every cell the straight line between two cell centres passes through must be walkable, not just the
    // cells a Bresenham line samples: an agent walks the real line. Through an exact corner both side cells count.
    private bool LineWalkable(int from, int to)
    {
        var x = from % CellsPerSide;
        var z = from / CellsPerSide;
        var dx = to % CellsPerSide - x;
        var dz = to / CellsPerSide - z;
        var nx = Math.Abs(dx);
        var nz = Math.Abs(dz);
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        // Fails when the path starts on a blocked cell, so the first cell after it is kept as a
        // corner. Later cells are tested as the loop enters them.
        if (!IsWalkable(x, z))
        {
            return false;
        }

        for (int ix = 0, iz = 0; ix < nx || iz < nz;)
        {
            // Compares, in whole numbers, which cell border the line crosses next: negative means
            // the one in x, positive the one in z, zero both at once. For dx = 3 and dz = 1 the
            // values are -2, 0 and -4: a step in x, a diagonal step, a step in x.
            var decision = (1 + 2 * ix) * nz - (1 + 2 * iz) * nx;
            if (decision == 0)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                ix++;
                iz++;
            }
            else if (decision < 0)
            {
                x += stepX;
                ix++;
            }
            else
            {
                z += stepZ;
                iz++;
            }

            if (!IsWalkable(x, z))
            {
                return false;
            }
        }

        return true;
    }

    private void Visit(int index, float cost, int parent)
    {
        _visitStamp[index] = _stamp;
        _cost[index] = cost;
        _parent[index] = parent;
    }

    private void NextStamp()
    {
        _stamp++;
        // Starts over before the counter can overflow. It restarts at 1 because 0 is what cleared
        // and new arrays hold and must never match a running search.
        if (_stamp == int.MaxValue)
        {
            Array.Clear(_visitStamp);
            Array.Clear(_closedStamp);
            _stamp = 1;
        }
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        // The distance over open ground with 8 neighbours: 3 columns and 1 row give 3 + 0.414 =
        // 3.414, one diagonal and two straight steps. It does not exceed the cost of the real
        // route, which A* needs to find the cheapest one and to leave closed cells closed.
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    /// <summary>A binary heap of cell indices by priority, reused between searches.</summary>
    private sealed class MinHeap
    {
        /// <summary>
        /// Parallel arrays: slot i of both belongs to one entry. The children of i sit at 2i + 1
        /// and 2i + 2 with priorities no smaller than their parent's, so the smallest is at 0.
        /// </summary>
        private int[] _items;
        private float[] _priorities;

        public MinHeap(int capacity)
        {
            _items = new int[capacity];
            _priorities = new float[capacity];
        }

        public int Count { get; private set; }

        /// <summary>
        /// Old entries stay in the arrays but are out of reach, and the grown capacity is kept for
        /// the next search.
        /// </summary>
        public void Clear() => Count = 0;

        public void Push(int item, float priority)
        {
            if (Count == _items.Length)
            {
                Array.Resize(ref _items, Count * 2);
                Array.Resize(ref _priorities, Count * 2);
            }

            var i = Count++;
            // Moves larger parents down into the gap and writes the new entry once, where the gap
            // ends up.
            while (i > 0)
            {
                var parent = (i - 1) / 2;
                if (_priorities[parent] <= priority)
                {
                    break;
                }

                _items[i] = _items[parent];
                _priorities[i] = _priorities[parent];
                i = parent;
            }

            _items[i] = item;
            _priorities[i] = priority;
        }

        /// <summary>
        /// Needs at least one entry; FindPath checks Count first. The last entry is taken off the
        /// end and sinks from the root to where no child is smaller.
        /// </summary>
        public int Pop()
        {
            var top = _items[0];
            var lastItem = _items[--Count];
            var lastPriority = _priorities[Count];
            var i = 0;
            while (true)
            {
                var child = 2 * i + 1;
                if (child >= Count)
                {
                    break;
                }

                // The smaller child must move up, or it would end below a larger sibling.
                if (child + 1 < Count && _priorities[child + 1] < _priorities[child])
                {
                    child++;
                }

                if (_priorities[child] >= lastPriority)
                {
                    break;
                }

                _items[i] = _items[child];
                _priorities[i] = _priorities[child];
                i = child;
            }

            _items[i] = lastItem;
            _priorities[i] = lastPriority;
            return top;
        }
    }
}
