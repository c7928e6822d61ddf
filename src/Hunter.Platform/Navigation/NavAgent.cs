using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Moves its object over the walkable grid toward a destination at a speed, turning at an angular
/// speed and slowing to stop within the stopping distance. The path is found when the destination is set,
/// so the remaining distance is valid from then on.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> _corners = new(32);
    private int _nextCorner;
    private float _speed = 3.5f;
    private Vector3 _velocity;

    /// <summary>Top speed in metres per second; never negative.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Math.Max(0f, value);
    }

    public float Acceleration = 8f;

    /// <summary>Degrees per second the agent turns toward its heading.</summary>
    public float AngularSpeed = 120f;

    public float StoppingDistance;

    /// <summary>Height of the object's origin above the ground.</summary>
    public float BaseOffset;

    public NavArea AreaMask = NavArea.Land;

    /// <summary>Move the transform (off: the agent only steers and reports velocity).</summary>
    public bool UpdatePosition = true;

    public bool UpdateRotation = true;

    public bool AutoBraking = true;

    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => _corners.Count > 0;

    /// <summary>Paths are found at once; this stays false, kept for callers that test it.</summary>
    public bool PathPending => false;

    /// <summary>The path ends short of the destination, which could not be reached.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>The walkable grid changed since the path was found.</summary>
    public bool IsPathStale { get; private set; }

    public Vector3 Velocity => _velocity;

    public Vector3 NextPosition => Transform.Position;

    /// <summary>Path length left from the agent to the end of its path; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_corners.Count == 0)
            {
                return 0f;
            }

            var position = GroundPosition;
            var total = 0f;
            var from = position;
            for (var i = _nextCorner; i < _corners.Count; i++)
            {
                total += Flat(_corners[i] - from).Length();
                from = _corners[i];
            }

            return total;
        }
    }

    public IReadOnlyList<Vector3> Corners => _corners;

    private Vector3 GroundPosition => Transform.Position - new Vector3(0, BaseOffset, 0);

    /// <summary>Finds a path to the destination; false when there is no ground to walk on.</summary>
    public bool SetDestination(Vector3 destination)
    {
        Destination = destination;
        var grid = World.Navigation.GridFor(GroundPosition, AreaMask);
        if (grid == null)
        {
            _corners.Clear();
            return false;
        }

        IsPathPartial = !grid.FindPath(GroundPosition, destination, _corners);
        IsPathStale = false;
        _nextCorner = _corners.Count > 1 ? 1 : 0;
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _nextCorner = 0;
        _velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to a point at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var grid = World.Navigation.GridFor(position, AreaMask);
        var ground = grid != null ? grid.HeightAt(position.X, position.Z) : position.Y;
        Transform.Position = new Vector3(position.X, ground + BaseOffset, position.Z);
        return grid != null;
    }

    public void MarkPathStale() => IsPathStale = true;

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (IsStopped || _corners.Count == 0 || _nextCorner >= _corners.Count)
        {
            Brake(dt);
            return;
        }

        var position = GroundPosition;
        var target = _corners[_nextCorner];
        var toTarget = Flat(target - position);
        // A corner counts as passed once this frame's step would reach it; a fast agent would otherwise
        // overshoot a corner it must come within 0.2 m of and circle it for ever.
        var reach = Math.Max(0.2f, Math.Max(_velocity.Length(), _speed) * dt);
        while (toTarget.LengthSquared() < reach * reach && _nextCorner < _corners.Count - 1)
        {
            _nextCorner++;
            target = _corners[_nextCorner];
            toTarget = Flat(target - position);
        }

        var remaining = RemainingDistance;
        if (remaining <= Math.Max(StoppingDistance, 0.05f))
        {
            Brake(dt);
            return;
        }

        var desiredSpeed = _speed;
        if (AutoBraking)
        {
            // Slow down over the distance the deceleration needs.
            var brakingDistance = _speed * _speed / (2f * Math.Max(0.1f, Acceleration));
            var left = remaining - StoppingDistance;
            if (left < brakingDistance)
            {
                desiredSpeed = _speed * Math.Max(0.1f, left / Math.Max(0.01f, brakingDistance));
            }
        }

        var direction = toTarget.LengthSquared() > 1e-8f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        var desired = direction * desiredSpeed;
        _velocity = MoveTowards(_velocity, desired, Acceleration * dt);
        Move(_velocity * dt, direction, dt);
    }

    private void Brake(float dt)
    {
        if (_velocity == Vector3.Zero)
        {
            return;
        }

        _velocity = MoveTowards(_velocity, Vector3.Zero, Acceleration * dt);
        Move(_velocity * dt, Vector3.Zero, dt);
    }

    private void Move(Vector3 step, Vector3 heading, float dt)
    {
        if (UpdatePosition)
        {
            var grid = World.Navigation.GridFor(GroundPosition, AreaMask);
            var next = Transform.Position + step;
            if (grid != null && !grid.IsWalkable(next) && grid.IsWalkable(GroundPosition))
            {
                // Never walk off the grid. A path's corners are cell centres, so the line from an agent that
                // is off-centre can graze a blocked cell's corner: slide along the edge instead of sticking.
                var alongX = Transform.Position + new Vector3(step.X, 0f, 0f);
                var alongZ = Transform.Position + new Vector3(0f, 0f, step.Z);
                var (first, second) = MathF.Abs(step.X) >= MathF.Abs(step.Z) ? (alongX, alongZ) : (alongZ, alongX);
                if (grid.IsWalkable(first))
                {
                    next = first;
                }
                else if (grid.IsWalkable(second))
                {
                    next = second;
                }
                else
                {
                    _velocity = Vector3.Zero;
                    return;
                }
            }

            var ground = grid != null ? grid.HeightAt(next.X, next.Z) : next.Y - BaseOffset;
            Transform.Position = new Vector3(next.X, ground + BaseOffset, next.Z);
        }

        if (UpdateRotation && heading != Vector3.Zero)
        {
            var current = Transform.Rotation;
            var wanted = Transform.LookRotation(heading, Vector3.UnitY);
            var angle = AngleBetween(current, wanted);
            var maxTurn = AngularSpeed * dt;
            Transform.Rotation = angle <= maxTurn || angle < 1e-3f ? wanted : Quaternion.Slerp(current, wanted, maxTurn / angle);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var length = delta.Length();
        return length <= maxDelta || length < 1e-6f ? target : current + delta / length * maxDelta;
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
