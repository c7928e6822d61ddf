using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Bones dropped by killed creatures, each worth a point of XP when walked over, the snare traps that fade
/// away when the ranger springs them, and the zombies' flags.
/// </summary>
public sealed class RangerBonesAndTraps : RangerPart
{
    /// <summary>Bone slots; slot 0 is never used, so bone numbers match the slots.</summary>
    public const int BoneSlots = 5;
    public const float BoneReach = 1.4f;
    public const float BoneDropRise = 1.25f;
    public const float BoneSpread = 0.2f;
    public const int BoneBlastMin = 80;
    public const int BoneBlastMax = 250;
    public const float BoneBlastRadius = 3f;
    public const float BoneBlastLift = 0.3f;
    public const float BoneXP = 1f;

    /// <summary>Trap slots; slot 0 is never used.</summary>
    public const int TrapSlots = 5;
    public const float TrapFadeStep = 0.01f;

    public bool Zombie1Dead;
    public bool Zombie2Dead;
    public bool Zombie3Dead;
    public int BonesMaxNo = 4;
    public int BonesAmount;
    public bool BonesAlive;
    public GameObject?[] BonesObj = new GameObject?[BoneSlots];
    public Transform?[] BonesTransform = new Transform?[BoneSlots];
    public RigidBody?[] BonesRigidBody = new RigidBody?[BoneSlots];
    public bool[] BonesOn = new bool[BoneSlots];

    /// <summary>Played where a bone is picked up.</summary>
    public AudioSource? BoneXPSound;

    public int TrapNo = 1;
    public float TrapFade;
    public Material?[] TrapFadeMaterial = new Material?[TrapSlots];
    public MeshRenderer?[] TrapRenderer = new MeshRenderer?[TrapSlots];
    public GameObject?[] TrapGroundMesh = new GameObject?[TrapSlots];
    public bool[] TrapFading = new bool[TrapSlots];

    // Each trap's own look, put back when a new hunt sets the traps again.
    private readonly Material?[] _trapMaterial = new Material?[TrapSlots];

    /// <summary>A new hunt: no zombie down, no bones out, every trap set again.</summary>
    public override void OnHuntStart() => ZombiesAndBonesReset();

    protected override void Upkeep() => BonesUpdate();

    private void ZombiesAndBonesReset()
    {
        Zombie1Dead = Zombie2Dead = Zombie3Dead = false;
        BonesMaxNo = 4;
        HideBones();
        BonesAlive = false;
        TrapsReset();
    }

    /// <summary>A creature has died where <see cref="AIHumanCharacterController.BoneStartTransform"/> now stands: a few bones may fly out.</summary>
    public void DropBones()
    {
        HideBones();
        BonesAmount = World.Random.Range(0, BonesMaxNo + 1);
        if (BonesAmount < 2)
        {
            return;
        }

        var deathAt = Ranger.BoneStartTransform?.Position ?? Transform.Position;
        var dropAt = deathAt + new Vector3(0f, BoneDropRise, 0f);
        var last = Math.Min(BonesAmount, BoneSlots - 1);
        for (var i = 1; i <= last; i++)
        {
            var bone = BonesObj[i];
            var place = BonesTransform[i] ?? bone?.Transform;
            if (bone == null || place == null)
            {
                continue;
            }

            BonesOn[i] = true;
            bone.SetActive(true);
            var euler = place.EulerAngles;
            var turn = Hunter.Platform.Transform.FromEuler(euler + new Vector3(World.Random.Range(0f, 360f), World.Random.Range(0f, 360f), World.Random.Range(0f, 360f)));
            var at = dropAt + (i == 1 ? new Vector3(BoneSpread) : i == 2 ? new Vector3(-BoneSpread) : Vector3.Zero);
            place.SetPositionAndRotation(at, turn);
            var body = BonesRigidBody[i];
            if (body == null)
            {
                continue;
            }

            // The body still stands where it was last hidden: it must leave from the drop point.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MovePosition(at);
            body.MoveRotation(turn);
            body.AddExplosionForce(World.Random.Range(BoneBlastMin, BoneBlastMax), at, BoneBlastRadius, BoneBlastLift);
        }

        BonesAlive = true;
    }

    private void BonesUpdate()
    {
        if (!BonesAlive)
        {
            return;
        }

        var rangerAt = Transform.Position;
        var anyLeft = false;
        for (var i = 1; i < BoneSlots; i++)
        {
            if (!BonesOn[i])
            {
                continue;
            }

            var bone = BonesObj[i];
            var place = BonesTransform[i] ?? bone?.Transform;
            if (bone == null || place == null || !bone.ActiveSelf || Vector3.Distance(place.Position, rangerAt) >= BoneReach)
            {
                anyLeft |= bone != null && bone.ActiveSelf;
                continue;
            }

            if (BoneXPSound != null)
            {
                BoneXPSound.Transform.Position = place.Position;
                BoneXPSound.Play();
            }

            if (Ranger.MainLoop is { } director)
            {
                director.AwardCalc += BoneXP;
                director.ShotSomething();
            }

            bone.SetActive(false);
            BonesOn[i] = false;
        }

        // A bone switched off by something else can never be walked over, so it no longer holds the drop open.
        BonesAlive = anyLeft;
    }

    private void HideBones()
    {
        for (var i = 1; i < BoneSlots; i++)
        {
            BonesObj[i]?.SetActive(false);
            BonesOn[i] = false;
        }
    }

    /// <summary>Starts trap <see cref="TrapNo"/>'s fade: its see-through look at full strength, the ground it sat on shown.</summary>
    public void TrapFadeOut()
    {
        var slot = TrapSlot;
        var renderer = TrapRenderer[slot];
        if (renderer == null)
        {
            return;
        }

        _trapMaterial[slot] ??= renderer.Material;
        TrapFade = 1f;
        var fade = TrapFadeMaterial[slot];
        if (fade != null)
        {
            fade.Color = WithAlpha(fade.Color, TrapFade);
            renderer.Material = fade;
        }

        TrapGroundMesh[slot]?.SetActive(true);
        TrapFading[slot] = true;
    }

    /// <summary>One step of the fade; the trap is gone once nothing of it is left.</summary>
    public void TrapFadingOut()
    {
        var slot = TrapSlot;
        if (!TrapFading[slot])
        {
            return;
        }

        if (TrapFade > 0f)
        {
            // Whole hundredths, so a hundred steps reach exactly nothing.
            TrapFade = MathF.Max(0f, MathF.Round((TrapFade - TrapFadeStep) * 100f) / 100f);
            var fade = TrapFadeMaterial[slot];
            if (fade != null)
            {
                fade.Color = WithAlpha(fade.Color, TrapFade);
            }
        }

        if (TrapFade <= 0f)
        {
            TrapFading[slot] = false;
            TrapRenderer[slot]?.GameObject.SetActive(false);
        }
    }

    /// <summary>True while trap <paramref name="slot"/> is shown and not yet fading: it can still be sprung.</summary>
    public bool TrapSet(int slot) =>
        slot > 0 && slot < TrapSlots && !TrapFading[slot] && TrapRenderer[slot] is { } renderer && renderer.GameObject.ActiveSelf;

    private int TrapSlot => TrapNo > 0 && TrapNo < TrapSlots ? TrapNo : 1;

    // A new hunt sets every trap again.
    private void TrapsReset()
    {
        TrapNo = 1;
        TrapFade = 0f;
        for (var i = 1; i < TrapSlots; i++)
        {
            TrapFading[i] = false;
            TrapGroundMesh[i]?.SetActive(false);
            var renderer = TrapRenderer[i];
            if (renderer == null)
            {
                continue;
            }

            if (_trapMaterial[i] != null)
            {
                renderer.Material = _trapMaterial[i];
            }

            renderer.GameObject.SetActive(true);
        }
    }

    private static Color4 WithAlpha(Color4 colour, float alpha) => new(colour.R, colour.G, colour.B, alpha);
}
