using System.Numerics;
using Hunter.Game.Ranger;

namespace Hunter.Game.Autoplay;

/// <summary>
/// Which pick-up the bot walks to, and when it gives one up. The nearest within the reach asked for (the
/// gun's clips first, or only), leaving alone for a while one the ranger stood on that stayed where it
/// lay (a stock that is full) and one whose walk came to nothing. The kinds are numbered as the bot
/// counts them: 0 fuel cans, 1 gun clips, 2 medikits, 3 quest scrolls.
/// </summary>
internal sealed class AutoplayPickUpErrands
{
    private const int RefusedAfterFrames = 30;
    private const int RefusedForFrames = 3000;
    private const int PickUpStallFrames = 300;

    // Steps a metre takes at 2 m/s, half the ranger's run.
    private const float PickUpFramesPerMetre = 15f;
    private const float PickUpErrandSpan = 15f;

    private readonly int[][] _pickUpRefused = new int[4][];
    private readonly int[][] _pickUpStood = new int[4][];

    // The pick-up the bot walks to, and how near it has come.
    private int _goalKind = -1;
    private int _goalIndex = -1;
    private int _walkKind = -1;
    private int _walkIndex = -1;
    private float _walkNearest;
    private int _walkNearestFrame;
    private int _walkGiveUpFrame;
    private Vector3 _walkSpot;

    public AutoplayPickUpErrands()
    {
        for (var i = 0; i < _pickUpRefused.Length; i++)
        {
            _pickUpRefused[i] = Array.Empty<int>();
            _pickUpStood[i] = Array.Empty<int>();
        }
    }

    /// <summary>Where the nearest pick-up worth the walk lies, within <paramref name="within"/> metres; it becomes the goal.</summary>
    public Vector3? Nearest(AIHumanCharacterController ranger, Vector3 at, float within, bool clipsOnly, int frame)
    {
        _goalKind = -1;
        Vector3? best = null;
        var bestDistance = within;
        Nearest(1, ranger.GunClipPickUps, at, frame, ref best, ref bestDistance);
        if (!clipsOnly)
        {
            Nearest(0, ranger.GasCanPickUps, at, frame, ref best, ref bestDistance);
            Nearest(2, ranger.MediKitPickUps, at, frame, ref best, ref bestDistance);
            Nearest(3, ranger.QuestScrollPickUps, at, frame, ref best, ref bestDistance);
        }

        return best;
    }

    // A pick-up walked to that comes no nearer (behind a fence, up a bank), or that a walk at half the
    // ranger's pace would have reached long since (the bot turning back and forth between it and the
    // herd), is left a while, as a player gives it up. Pick-ups lying together are one errand, so two
    // cans side by side behind a fence do not keep the walk starting afresh.
    public void Watch(Vector3 spot, float distance, int frame)
    {
        if (_goalKind < 0)
        {
            return;
        }

        var sameErrand = _walkKind >= 0 && Vector3.Distance(spot, _walkSpot) < PickUpErrandSpan;
        if (_goalKind != _walkKind || _goalIndex != _walkIndex)
        {
            _walkKind = _goalKind;
            _walkIndex = _goalIndex;
            _walkSpot = spot;
            if (sameErrand)
            {
                return;
            }

            _walkNearest = distance;
            _walkNearestFrame = frame;
            _walkGiveUpFrame = frame + PickUpStallFrames + (int)(distance * PickUpFramesPerMetre);
            return;
        }

        if (distance < _walkNearest - 2f)
        {
            _walkNearest = distance;
            _walkNearestFrame = frame;
        }

        if (frame - _walkNearestFrame > PickUpStallFrames || frame > _walkGiveUpFrame)
        {
            // The errand stays given up: the next pick-up lying by this one is left at once too.
            _pickUpRefused[_walkKind][_walkIndex] = frame + RefusedForFrames;
            _walkIndex = -1;
        }
    }

    // A pick-up the ranger stands on that stays where it lies is one the stock is full of: leave it a while.
    private void Nearest(int kind, PickUpSlots slots, Vector3 at, int frame, ref Vector3? best, ref float bestDistance)
    {
        if (_pickUpRefused[kind].Length != slots.Trans.Length)
        {
            _pickUpRefused[kind] = new int[slots.Trans.Length];
            _pickUpStood[kind] = new int[slots.Trans.Length];
        }

        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = slots.Trans[i];
            if (!slots.Active[i] || marker == null || frame < _pickUpRefused[kind][i])
            {
                continue;
            }

            var d = Vector3.Distance(marker.Position, at);
            if (d < AIHumanCharacterController.PickUpReach)
            {
                if (++_pickUpStood[kind][i] > RefusedAfterFrames)
                {
                    _pickUpRefused[kind][i] = frame + RefusedForFrames;
                    _pickUpStood[kind][i] = 0;
                    continue;
                }
            }

            if (d < bestDistance)
            {
                best = marker.Position;
                _goalKind = kind;
                _goalIndex = i;
                bestDistance = d;
            }
        }
    }
}
