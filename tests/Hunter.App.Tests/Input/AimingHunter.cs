/*
 * Plays a hunt unaided: Poll gets the step number, reads the world and answers with keys and mouse
 * moves in the queue. It does nothing until a ranger and camera exist outside the menu, then
 * counts steps from there. Each poll takes one path: pause, lay a mine once its time has come,
 * search when no creature is left, or turn to the nearest one, approach, reload and fire. Along
 * the way it records kills, shots, pause, death and mine for a test to read.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

/// <summary>
/// A player for tests, through the input path only: it looks at the world the way a player looks at the
/// screen, then turns with the mouse, walks with W, fires with F, reloads with R, pauses with Esc, and
/// at last lays a mine from the item panel (Q held, 3, Enter) and stands on it until it goes off.
/// </summary>
internal sealed class AimingHunter : IInputSource
{
    /// <summary>
    /// Between 30 and 45 units he fires while still walking; at 30 or nearer he stands.
    /// </summary>
    private const float ShootWithin = 45f;
    private const float WalkBeyond = 30f;

    private readonly World _world;
    /// <summary>
    /// Both times count from the first poll in the hunt. The mine's must not fall within the pause,
    /// because LayMine presses its keys on exact steps and would miss the first.
    /// </summary>
    private readonly int _pauseAt;
    private readonly int _mineAt;
    /// <summary>
    /// A downed creature is seen again on later polls; the set counts it once.
    /// </summary>
    private readonly HashSet<Creature> _downed = new();
    private MainLoop? _director;
    private int _huntFrom = -1;
    /// <summary>
    /// Shared by firing and reloading: the next tap of either waits 12 steps after a shot and 30
    /// after a reload.
    /// </summary>
    private int _nextShot;
    private bool _walking;

    public AimingHunter(World world, int pauseAt, int mineAt)
    {
        _world = world;
        _pauseAt = pauseAt;
        _mineAt = mineAt;
    }

    public int Kills => _downed.Count;

    public int ShotsFired { get; private set; }

    public bool SawPause { get; private set; }

    public bool SawDeath { get; private set; }

    public void Poll(int step, InputQueue queue)
    {
        // The search is repeated on each poll until a director turns up, and is then kept.
        _director ??= _world.FindComponent<MainLoop>(includeInactive: true);
        var director = _director;
        var ranger = director?.OurAIHumanCharController;
        var camera = director?.OurShooterGameCamera;
        if (director == null || ranger == null || camera == null || director.InMenu)
        {
            return;
        }

        if (_huntFrom < 0)
        {
            _huntFrom = step;
        }

        // These come before the early returns below, or a pause would go unseen while the pause
        // branch is waiting.
        CountDowned();
        SawPause |= director.OurSceneController?.GamePaused ?? false;
        SawDeath |= ranger.RangerDead;
        var t = step - _huntFrom;

        // A pause of a second and a half, opened and closed with Esc.
        if (t == _pauseAt || t == _pauseAt + 45)
        {
            queue.Tap(Key.Escape);
            Walk(queue, false);
            return;
        }

        if (t > _pauseAt && t < _pauseAt + 45)
        {
            // With a pause at 100, Esc goes out at 100 and 145, and polls 101 to 144 send nothing.
            return;
        }

        if (t >= _mineAt)
        {
            LayMine(queue, t - _mineAt, ranger, camera);
            return;
        }

        var target = Nearest(ranger.Transform.Position);
        if (target == null)
        {
            // With nobody to aim at, he walks in a curve until a creature is found.
            Walk(queue, true);
            queue.MouseMove(new Vector2(8f, 0f));
            return;
        }

        var aimAt = (target.AnimalColTrans ?? target.Transform).Position + new Vector3(0f, 0.4f, 0f);
        var from = camera.Transform.Position;
        var to = aimAt - from;
        // Yaw is 0 along +Z and grows toward +X, so an offset of (1, 0, 1) gives 45 degrees. Pitch
        // is positive downward, hence the minus on Y below; the floor on the length and the clamp
        // keep Asin from a zero division or NaN.
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(-to.Y / Math.Max(0.01f, to.Length()), -1f, 1f)) * 180f / MathF.PI;
        var degreesPerPixel = Hunter.Game.Ranger.ShooterGameCamera.MouseDegreesPerPixel * camera.AimingSpeed / 35f;
        var turn = Wrap(yaw - camera.angleH);
        var tilt = pitch - camera.angleV;
        if (degreesPerPixel > 0f && (MathF.Abs(turn) > 0.05f || MathF.Abs(tilt) > 0.05f))
        {
            // A poll turns at most 20 degrees, so 90 takes at least five. Dividing converts
            // degrees to pixels, which is why a zero scale is ruled out first.
            queue.MouseMove(new Vector2(Math.Clamp(turn, -20f, 20f), Math.Clamp(tilt, -10f, 10f)) / degreesPerPixel);
        }

        var distance = Vector3.Distance(ranger.Transform.Position, target.Transform.Position);
        Walk(queue, distance > WalkBeyond);

        var weapon = director.OurWeaponStateController;
        // A gun that is not on gets the same R tap as an empty one, and the return keeps F out of
        // that poll.
        if (weapon != null && (!weapon.gunOn || weapon.bullets <= 0) && step >= _nextShot)
        {
            queue.Tap(Key.R);
            _nextShot = step + 30;
            return;
        }

        // Fire once the view itself (not just the aim it turns toward) has come round.
        var (viewYaw, viewPitch) = RunState.YawPitch(camera.Transform.Rotation);
        if (distance < ShootWithin && MathF.Abs(Wrap(yaw - viewYaw)) < 1.5f && MathF.Abs(pitch - viewPitch) < 2f && step >= _nextShot)
        {
            queue.Tap(Key.F);
            ShotsFired++;
            _nextShot = step + 12;
        }
    }

    public bool MineLaid { get; private set; }

    // The panel opens after the hold, 3 picks the mines, Enter throws one; then he walks onto it and waits.
    private void LayMine(InputQueue queue, int t, Hunter.Game.Ranger.AIHumanCharacterController ranger, Hunter.Game.Ranger.ShooterGameCamera camera)
    {
        // Until a mine is active he stands still, since the switch below has no case this late.
        if (t > 60)
        {
            foreach (var mine in ranger.ProxMineObj)
            {
                if (mine is not { ActiveSelf: true })
                {
                    continue;
                }

                MineLaid = true;
                var to = mine.Transform.Position - ranger.Transform.Position;
                // Height is dropped so that the 1.2 stopping distance is measured along the
                // ground.
                to.Y = 0f;
                var degreesPerPixel = Hunter.Game.Ranger.ShooterGameCamera.MouseDegreesPerPixel * camera.AimingSpeed / 35f;
                var turn = Wrap(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI - camera.angleH);
                if (degreesPerPixel > 0f && MathF.Abs(turn) > 1f)
                {
                    queue.MouseMove(new Vector2(Math.Clamp(turn, -20f, 20f) / degreesPerPixel, 0f));
                }

                // When 30 degrees or more off he turns on the spot, so he doesn't walk past the
                // mine.
                Walk(queue, to.Length() > 1.2f && MathF.Abs(turn) < 30f);
                return;
            }
        }

        Walk(queue, false);
        switch (t)
        {
            case 0:
                queue.Key(Key.Q, true);
                break;
            case 15:
                queue.Key(Key.Q, false);
                break;
            case 20:
                queue.Tap(Key.Digit3);
                break;
            case 25:
                queue.Tap(Key.Enter);
                break;
        }
    }

    private void Walk(InputQueue queue, bool walk)
    {
        if (walk != _walking)
        {
            queue.Key(Key.W, walk);
            _walking = walk;
        }
    }

    private AICharacterController? Nearest(Vector3 from)
    {
        AICharacterController? best = null;
        var bestDistance = float.MaxValue;
        foreach (var creature in _world.Registry.All<AICharacterController>())
        {
            // A creature whose AnimalObj is null still counts; one whose object is inactive does
            // not.
            if (!CreatureProximity.IsAlive(creature) || creature.AnimalObj is { ActiveInHierarchy: false })
            {
                continue;
            }

            var distance = Vector3.Distance(from, creature.Transform.Position);
            if (distance < bestDistance)
            {
                best = creature;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void CountDowned()
    {
        foreach (var creature in _world.Registry.All<AICharacterController>())
        {
            if (creature.AnimalOn && (creature.AnimalDying || creature.AnimalDead))
            {
                _downed.Add(creature);
            }
        }
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign and stays under 360 either way, so one correction is
        // enough: 340 becomes -20 and -190 becomes 170.
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
