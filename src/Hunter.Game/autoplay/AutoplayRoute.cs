using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;

namespace Hunter.Game.Autoplay;

/// <summary>
/// How the bot gets about: round a fenced camp and in and out by its gate, as a player sees it on the
/// map; turned aside for a while when it pushes on and goes nowhere; and wandering on a heading drawn
/// now and then when nothing calls it anywhere. It draws from the bot's own source.
/// </summary>
internal sealed class AutoplayRoute
{
    /// <summary>Half the width of the lane through a camp's gate that the bot keeps to.</summary>
    private const float GateLane = 3f;

    private readonly World _world;
    private readonly GameRandom _random;

    private IReadOnlyList<CampSite>? _camps;
    private float _wanderYaw;
    private int _nextWanderTurn;
    private Vector3 _stuckCheckAt;
    private int _stuckCheckFrame;
    private int _unstickUntil;
    private float _unstickYaw;

    public AutoplayRoute(World world, GameRandom random)
    {
        _world = world;
        _random = random;
    }

    /// <summary>The heading the bot turns aside on while it gets unstuck.</summary>
    public float UnstickYaw => _unstickYaw;

    /// <summary>Is the bot still turned aside after getting stuck?</summary>
    public bool Unsticking(int frame) => frame < _unstickUntil;

    // Pushing on but going nowhere (a wall, a shore, a steep bank): turn aside for a while.
    public void Unstick(Vector3 at, Vector2 stick, int frame)
    {
        if (frame - _stuckCheckFrame < 90)
        {
            return;
        }

        var pushing = MathF.Abs(stick.Y) + MathF.Abs(stick.X) > 0.5f;
        var flat = new Vector2(at.X - _stuckCheckAt.X, at.Z - _stuckCheckAt.Z);
        if (pushing && flat.Length() < 1.5f && frame >= _unstickUntil)
        {
            _unstickYaw = _random.Range(0f, 360f);
            _unstickUntil = frame + _random.Range(60, 150);
            _wanderYaw = _unstickYaw;
        }

        _stuckCheckAt = at;
        _stuckCheckFrame = frame;
    }

    /// <summary>The heading to wander on with nothing to go for: a new one drawn every few seconds.</summary>
    public float Wander(int frame)
    {
        if (frame >= _nextWanderTurn)
        {
            _wanderYaw = _random.Range(0f, 360f);
            _nextWanderTurn = frame + _random.Range(240, 720);
        }

        return _wanderYaw;
    }

    // A fenced camp is entered and left by the gap in its south side, and walked round otherwise, as a
    // player sees it on the map.
    public Vector3 Waypoint(Vector3 at, Vector3 goal)
    {
        _camps ??= WorldTerrain.GroundOf(_world)?.Layout.Camps ?? Array.Empty<CampSite>();
        var from = new Vector2(at.X, at.Z);
        var to = new Vector2(goal.X, goal.Z);
        for (var i = 0; i < _camps.Count; i++)
        {
            var camp = _camps[i];
            if (!camp.Fenced)
            {
                continue;
            }

            var half = camp.Radius - 1f;
            var c = camp.Centre;
            var rangerIn = Inside(from, c, half);
            var goalIn = Inside(to, c, half);
            if (rangerIn && goalIn)
            {
                continue;
            }

            var gateLine = c.Y - half;
            var inLane = MathF.Abs(at.X - c.X) < GateLane;
            Vector2 next;
            if (goalIn)
            {
                next = inLane && at.Z > gateLine - 8f ? new Vector2(c.X, gateLine + 4f) : Around(from, new Vector2(c.X, gateLine - 6f), c, half);
            }
            else if (rangerIn)
            {
                next = inLane && at.Z < gateLine + 5f ? new Vector2(c.X, gateLine - 6f) : new Vector2(c.X, gateLine + 3f);
            }
            else if (Crosses(from, to, c, half))
            {
                next = Around(from, to, c, half);
            }
            else
            {
                continue;
            }

            return new Vector3(next.X, at.Y, next.Y);
        }

        return goal;
    }

    private static bool Inside(Vector2 p, Vector2 centre, float half) => MathF.Abs(p.X - centre.X) < half && MathF.Abs(p.Y - centre.Y) < half;

    // Does the straight way pass through the camp (its fence, with a little room)?
    private static bool Crosses(Vector2 from, Vector2 to, Vector2 centre, float half)
    {
        const int samples = 24;
        for (var k = 1; k < samples; k++)
        {
            if (Inside(Vector2.Lerp(from, to, k / (float)samples), centre, half + 1.5f))
            {
                return true;
            }
        }

        return false;
    }

    // Straight on when the way is clear, else by the camp corner that is clear from here and shortest overall.
    private static Vector2 Around(Vector2 from, Vector2 to, Vector2 centre, float half)
    {
        if (!Crosses(from, to, centre, half))
        {
            return to;
        }

        var best = to;
        var bestLength = float.MaxValue;
        var reach = half + 6f;
        for (var k = 0; k < 4; k++)
        {
            var corner = centre + new Vector2(k % 2 == 0 ? -reach : reach, k < 2 ? -reach : reach);
            if (Crosses(from, corner, centre, half))
            {
                continue;
            }

            var length = Vector2.Distance(from, corner) + Vector2.Distance(corner, to);
            if (length < bestLength)
            {
                best = corner;
                bestLength = length;
            }
        }

        return best;
    }
}
