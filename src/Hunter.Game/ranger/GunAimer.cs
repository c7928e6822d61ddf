using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Turns the gun toward the aim point each late frame and resolves a shot on "OnFire": two 65-unit rays
/// from the gun toward the aim point, the hit record creatures read, and word to whatever was hit.
/// </summary>
public sealed class GunAimer : ExecutionOrderBehaviour
{
    public const float ShotRange = 65f;
    public const int BottleCount = 3;
    public const int SmashPieces = 25;

    public Transform? aimPivot;
    public Transform? aimWeapon;
    public Transform? aimTarget;
    public float effect = 1f;
    public Vector3 smoothedAimDirection;
    public int mask = RangerLayers.ShotMask;

    /// <summary>The last shot's hit; creatures compare its body with their own after "OnFire".</summary>
    public RaycastHit RayHitSomething;

    /// <summary>The last shot's ray and hit, as sent with "OnHit".</summary>
    public readonly RayAndHit LastShot = new();

    public GameObject? Explosion;
    public GameObject? WaterParticles;
    public GameObject?[] Bottle = new GameObject?[BottleCount + 1];
    public GameObject?[] BottleSmash = new GameObject?[BottleCount + 1];
    public RigidBody?[][] BottleSmashBodies = { Array.Empty<RigidBody?>(), new RigidBody?[SmashPieces], new RigidBody?[SmashPieces], new RigidBody?[SmashPieces] };
    public int BootleShotCount;
    public bool AllBottlesShot;

    public GameObject? AnimalsObj;
    public GameObject? JeepObj;
    public GameObject? HumanObj;
    public GameObject? MainLoopObj;
    public WeaponStateController? OurWeaponStateController;

    private Vector3 _gunRestLocal;
    private bool _restTaken;

    public override void CustomLateUpdate()
    {
        if (effect <= 0f || aimPivot == null || aimWeapon == null || aimTarget == null)
        {
            return;
        }

        var frame = Transform.Rotation;
        var toFrame = Quaternion.Inverse(frame);
        if (!_restTaken)
        {
            _gunRestLocal = aimWeapon.LocalPosition;
            _restTaken = true;
        }

        aimWeapon.LocalPosition = _gunRestLocal;

        var pivot = aimPivot.Position;
        var gunDirection = SafeNormal(Vector3.Transform(aimWeapon.Position - pivot, toFrame));
        var aimDirection = SafeNormal(Vector3.Transform(aimTarget.Position - pivot, toFrame));
        if (gunDirection == Vector3.Zero || aimDirection == Vector3.Zero)
        {
            return;
        }

        if (smoothedAimDirection == Vector3.Zero)
        {
            smoothedAimDirection = gunDirection;
        }

        smoothedAimDirection = SlerpDirection(smoothedAimDirection, aimDirection, Math.Clamp(15f * Time.DeltaTime, 0f, 1f) * effect);
        // The pivot is the shoulder: turning it swings the arm and the gun in it about that point. The
        // arm pulls in a little as the aim swings sideways, so the gun never reaches through the chest.
        var turn = FromToRotation(gunDirection, smoothedAimDirection);
        var worldTurn = frame * turn * toFrame;
        aimPivot.Rotation = worldTurn * aimPivot.Rotation;
        var pull = Math.Clamp(1f - HorizontalAngle(gunDirection, smoothedAimDirection) / 400f, 0f, 1f);
        aimWeapon.LocalPosition = _gunRestLocal * pull;
    }

    /// <summary>Resolves the shot the weapon controller just fired.</summary>
    public void OnFire()
    {
        if (aimPivot == null || aimTarget == null)
        {
            return;
        }

        var origin = aimPivot.Position;
        var direction = SafeNormal(aimTarget.Position - origin);
        var crossbow = OurWeaponStateController != null && OurWeaponStateController.PistolCrossbowOn;
        Resolve(origin, direction, crossbow);
    }

    /// <summary>Casts the shot ray and sends the word of its hit; public so tests and the jeep can shoot along any ray.</summary>
    public void Resolve(Vector3 origin, Vector3 direction, bool crossbow)
    {
        var physics = World.Physics;
        var exploded = false;
        LastShot.Origin = origin;
        LastShot.Direction = direction;
        if (physics.Raycast(origin, direction, ShotRange, out RayHitSomething, mask))
        {
            var point = RayHitSomething.Point;
            if (crossbow)
            {
                Spawn(Explosion, point, RayHitSomething.Transform?.Rotation ?? Quaternion.Identity);
                exploded = true;
                AnimalsObj?.BroadcastMessage(MessageNames.Explosion, point);
            }
            else
            {
                LastShot.Hit = RayHitSomething;
                RayHitSomething.Root?.SendMessage(MessageNames.OnHit, MessageArg.FromObject(LastShot));
                AnimalsObj?.BroadcastMessage(MessageNames.OnFire, point);
            }

            JeepObj?.BroadcastMessage(MessageNames.OnFire, point);
        }

        if (!physics.Raycast(origin, direction, ShotRange, out var second, Layers.DefaultRaycastLayers))
        {
            return;
        }

        var tag = second.Tag;
        if (tag == GameTags.Water)
        {
            Spawn(WaterParticles, second.Point, Quaternion.Identity);
        }

        var mine = GameTags.MineNumber(tag);
        if (mine > 0)
        {
            if (!exploded)
            {
                Spawn(Explosion, second.Point, Quaternion.Identity);
            }

            AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, mine);
            HumanObj?.SendMessage(MessageNames.TurnMineOff, mine);
            return;
        }

        var bottle = GameTags.BottleNumber(tag);
        if (bottle > 0)
        {
            SmashBottle(bottle, second.Transform?.Position ?? second.Point);
        }
        else if (tag == GameTags.ParachuteBox)
        {
            MainLoopObj?.SendMessage(MessageNames.ParachuteExplode);
        }
    }

    /// <summary>A hit the jeep's rifle found along its own ray: the creatures hear of it as of any shot.</summary>
    public void ResolveRifleHit(in RaycastHit hit, Vector3 origin, Vector3 direction)
    {
        LastShot.Origin = origin;
        LastShot.Direction = direction;
        RayHitSomething = hit;
        LastShot.Hit = hit;
        hit.Root?.SendMessage(MessageNames.OnHit, MessageArg.FromObject(LastShot));
        AnimalsObj?.BroadcastMessage(MessageNames.OnFire, hit.Point);
    }

    private void SmashBottle(int bottle, Vector3 from)
    {
        Bottle[bottle]?.SetActive(false);
        BottleSmash[bottle]?.SetActive(true);
        BootleShotCount++;
        if (BootleShotCount > 2)
        {
            AllBottlesShot = true;
        }

        var pieces = BottleSmashBodies[bottle];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i]?.AddExplosionForce(World.Random.Range(80, 250), from, 3f, 0.3f);
        }
    }

    private void Spawn(GameObject? template, Vector3 point, Quaternion rotation)
    {
        if (template != null)
        {
            var copy = World.Instantiate(template, point, rotation);
            copy.SetActive(true);
        }
    }

    internal static Vector3 SafeNormal(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : Vector3.Zero;
    }

    /// <summary>Turns one unit direction toward another by a fraction of the angle between them.</summary>
    public static Vector3 SlerpDirection(Vector3 from, Vector3 to, float t)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f)
        {
            return to;
        }

        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = MathF.Abs(from.Y) < 0.9f ? Vector3.Cross(from, Vector3.UnitY) : Vector3.Cross(from, Vector3.UnitX);
        }

        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
    }

    /// <summary>The shortest rotation taking one direction onto another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = SafeNormal(from);
        to = SafeNormal(to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            axis = MathF.Abs(from.Y) < 0.9f ? Vector3.Cross(from, Vector3.UnitY) : Vector3.Cross(from, Vector3.UnitX);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static float HorizontalAngle(Vector3 a, Vector3 b)
    {
        var fa = new Vector2(a.X, a.Z);
        var fb = new Vector2(b.X, b.Z);
        if (fa.LengthSquared() < 1e-8f || fb.LengthSquared() < 1e-8f)
        {
            return 0f;
        }

        var dot = Math.Clamp(Vector2.Dot(Vector2.Normalize(fa), Vector2.Normalize(fb)), -1f, 1f);
        return MathF.Acos(dot) * (180f / MathF.PI);
    }
}
