using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The burrowers' meshes and clips, made in code: the giant worm's ringed body with its toothed maw and
/// glowing weak spots, the arc of its jump-bite, the furrow it throws up; the scarab's domed shell and
/// scuttling legs, and the mounds the swarm lives in.
/// </summary>
public static class BurrowerBodies
{
    public const int WormSegments = MegaWormCharacterController.BodyPointCount;
    public const float SegmentSpacing = 0.85f;
    public const float JumpSpan = 9f;
    public const float JumpHeight = 5f;
    public const float JumpClipLength = 1.2f;
    public const float DeathClipLength = 1.4f;

    public static readonly Color4 WormFlesh = new(0.66f, 0.44f, 0.38f);
    public static readonly Color4 WormBand = new(0.46f, 0.28f, 0.25f);
    public static readonly Color4 WormMaw = new(0.35f, 0.04f, 0.05f);
    public static readonly Color4 WormTooth = new(0.93f, 0.9f, 0.78f);
    public static readonly Color4 WeakSpotGlow = new(1f, 0.62f, 0.12f);
    public static readonly Color4 Earth = new(0.34f, 0.25f, 0.15f);
    public static readonly Color4 EarthCrest = new(0.47f, 0.36f, 0.22f);
    public static readonly Color4 ShellDark = new(0.12f, 0.15f, 0.08f);
    public static readonly Color4 ShellSheen = new(0.32f, 0.42f, 0.16f);

    private static readonly SharedMeshes<string> Meshes = new();

    /// <summary>The radius of body ring <paramref name="i"/>: a thick head, the fattest middle, a tapering tail.</summary>
    public static float SegmentRadius(int i)
    {
        var t = i / (float)(WormSegments - 1);
        return t < 0.35f ? 0.72f + t * 0.4f : 0.86f - (t - 0.35f) * 0.75f;
    }

    /// <summary>One body ring lying along +Z, banded every other ring; the first carries the maw and teeth.</summary>
    public static Mesh WormRing(int i) => Cached("WormRing" + i, () =>
    {
        var b = new MeshBuilder();
        var radius = SegmentRadius(i);
        var length = SegmentSpacing * 1.15f;
        var colour = i % 2 == 0 ? WormFlesh : WormBand;
        AddRingAlongZ(b, -length / 2f, radius * 0.96f, radius, length, colour);
        if (i == 0)
        {
            // The maw: a dark red throat in a ring of pale teeth pointing forward.
            AddRingAlongZ(b, length / 2f - 0.02f, radius * 0.9f, radius * 0.6f, 0.06f, WormMaw);
            for (var k = 0; k < 10; k++)
            {
                var a = k / 10f * MathF.PI * 2f;
                var rim = new Vector3(MathF.Cos(a) * radius * 0.8f, MathF.Sin(a) * radius * 0.8f, length / 2f);
                var tip = new Vector3(MathF.Cos(a) * radius * 0.45f, MathF.Sin(a) * radius * 0.45f, length / 2f + 0.45f);
                CreatureBodies.AddBeam(b, rim, tip, 0.12f, WormTooth);
            }
        }

        return b.ToMesh("WormRing" + i);
    });

    /// <summary>A glowing sac on the worm's back.</summary>
    public static Mesh WeakSpot() => Cached("WormWeakSpot", () =>
    {
        var b = new MeshBuilder();
        b.AddColumn(new Vector3(0f, -0.05f, 0f), 0.3f, 0.16f, 0.26f, 8, WeakSpotGlow);
        return b.ToMesh("WormWeakSpot");
    });

    /// <summary>One piece of the furrow: a raised ridge of turned earth along +Z with a lighter crest.</summary>
    public static Mesh FurrowPiece() => Cached("WormFurrow", () =>
    {
        var b = new MeshBuilder();
        const float halfWidth = 1.3f;
        const float height = 0.6f;
        const float halfLength = 0.8f;
        var inside = new Vector3(0f, 0.1f, 0f);
        var leftFoot = new Vector3(-halfWidth, -0.05f, 0f);
        var rightFoot = new Vector3(halfWidth, -0.05f, 0f);
        var crestL = new Vector3(-0.25f, height, 0f);
        var crestR = new Vector3(0.25f, height, 0f);
        var back = new Vector3(0f, 0f, -halfLength);
        var front = new Vector3(0f, 0f, halfLength);
        b.AddQuad(leftFoot + back, leftFoot + front, crestL + front, crestL + back, Earth, inside);
        b.AddQuad(crestR + back, crestR + front, rightFoot + front, rightFoot + back, Earth, inside);
        b.AddQuad(crestL + back, crestL + front, crestR + front, crestR + back, EarthCrest, inside);
        b.AddTriangle(leftFoot + back, crestL + back, crestR + back, Earth, inside);
        b.AddTriangle(crestR + back, rightFoot + back, leftFoot + back, Earth, inside);
        b.AddTriangle(leftFoot + front, crestL + front, crestR + front, Earth, inside);
        b.AddTriangle(crestR + front, rightFoot + front, leftFoot + front, Earth, inside);
        return b.ToMesh("WormFurrow");
    });

    /// <summary>The torn ground where the worm leaves or re-enters it: a dark pit in a ring of thrown earth.</summary>
    public static Mesh BurstCrater() => Cached("WormCrater", () =>
    {
        var b = new MeshBuilder();
        b.AddFadingDisc(new Vector3(0f, 0.06f, 0f), 1.9f, 14, new Color4(0.08f, 0.05f, 0.03f), Earth);
        var random = new GameRandom(77);
        for (var k = 0; k < 9; k++)
        {
            var a = k / 9f * MathF.PI * 2f;
            b.AddRock(new Vector3(MathF.Cos(a) * 1.8f, 0.1f, MathF.Sin(a) * 1.8f), 0.35f, random, EarthCrest);
        }

        return b.ToMesh("WormCrater");
    });

    /// <summary>A clod flung up by the burst.</summary>
    public static Mesh Clod() => Cached("WormClod", () =>
    {
        var b = new MeshBuilder();
        b.AddRock(Vector3.Zero, 0.28f, new GameRandom(78), Earth);
        return b.ToMesh("WormClod");
    });

    // ================= Worm clips =================

    /// <summary>Where the jump's path is at parameter <paramref name="s"/>: out of the ground at 0, back in at 1, deep below outside.</summary>
    public static Vector3 JumpPath(float s) => new(0f, JumpHeight * 4f * s * (1f - s), s * JumpSpan);

    /// <summary>The hidden pose, the jump-bite arc (out at 0.2 s, back in at 0.6 s) and the death on the ground.</summary>
    public static void AddWormClips(Animation animation, Transform[] segments)
    {
        var hidden = new AnimationClip(BurrowerClips.WormHidden, 1f, WrapMode.Loop);
        for (var i = 0; i < segments.Length; i++)
        {
            var below = new Vector3(0f, -8f, -i * SegmentSpacing);
            hidden.Bone(segments[i].GameObject.Name).Position(0f, below).Position(1f, below).Rotation(0f, Vector3.Zero).Rotation(1f, Vector3.Zero);
        }

        animation.AddClip(hidden);

        // The path measured by its length, so every ring follows the head the same distance behind.
        const int samples = 400;
        const float sFrom = -1.6f;
        const float sTo = 4f;
        var lengths = new float[samples + 1];
        for (var k = 1; k <= samples; k++)
        {
            var s0 = sFrom + (sTo - sFrom) * (k - 1) / samples;
            var s1 = sFrom + (sTo - sFrom) * k / samples;
            lengths[k] = lengths[k - 1] + Vector3.Distance(JumpPath(s0), JumpPath(s1));
        }

        float ParamAt(float length)
        {
            var k = Array.BinarySearch(lengths, length);
            k = k < 0 ? ~k : k;
            k = Math.Clamp(k, 1, samples);
            var f = (length - lengths[k - 1]) / MathF.Max(1e-5f, lengths[k] - lengths[k - 1]);
            return sFrom + (sTo - sFrom) * (k - 1 + Math.Clamp(f, 0f, 1f)) / samples;
        }

        float LengthAt(float s) => lengths[Math.Clamp((int)MathF.Round((s - sFrom) / (sTo - sFrom) * samples), 0, samples)];

        // The head leaves the ground 0.2 s in and goes back in at 0.6 s.
        var outAt = LengthAt(0f);
        var inAt = LengthAt(1f);
        var speed = (inAt - outAt) / (MegaWormCharacterController.HoleDisappearTime - MegaWormCharacterController.HoleAppearTime);
        var jump = new AnimationClip(BurrowerClips.WormJumpBite, JumpClipLength);
        const int keys = 40;
        for (var i = 0; i < segments.Length; i++)
        {
            var bone = jump.Bone(segments[i].GameObject.Name);
            for (var k = 0; k <= keys; k++)
            {
                var t = JumpClipLength * k / keys;
                var along = outAt + (t - MegaWormCharacterController.HoleAppearTime) * speed - i * SegmentSpacing;
                var s = ParamAt(Math.Clamp(along, lengths[0], lengths[^1]));
                var at = JumpPath(s);
                var ahead = JumpPath(s + 0.01f) - at;
                var pitch = -MathF.Atan2(ahead.Y, ahead.Z) * 180f / MathF.PI;
                bone.Position(t, at).Rotation(t, new Vector3(pitch, 0f, 0f));
            }
        }

        animation.AddClip(jump);

        // Dead, it slumps along the ground where its bite came down, in a lazy curve.
        var death = new AnimationClip(BurrowerClips.WormDeath, DeathClipLength, WrapMode.ClampForever);
        for (var i = 0; i < segments.Length; i++)
        {
            var lying = new Vector3(MathF.Sin(i * 0.35f) * 1.4f, SegmentRadius(i) * 0.8f, JumpSpan - 1.5f - i * SegmentSpacing * 0.95f);
            var half = new Vector3(lying.X * 0.5f, lying.Y + 1.2f, lying.Z);
            death.Bone(segments[i].GameObject.Name)
                .Position(0f, half).Position(DeathClipLength * 0.6f, lying).Position(DeathClipLength, lying)
                .Rotation(0f, new Vector3(20f, 0f, 0f)).Rotation(DeathClipLength, new Vector3(0f, MathF.Cos(i * 0.35f) * 25f, i == 0 ? 30f : 0f));
        }

        animation.AddClip(death);
    }

    // ================= Scarabs =================

    /// <summary>A beetle's shell: a glossy dark dome with a greenish sheen, the head shield and a short horn.</summary>
    public static Mesh ScarabShell() => Cached("ScarabShell", () =>
    {
        var b = new MeshBuilder();
        b.AddColumn(new Vector3(0f, 0.03f, -0.04f), 0.2f, 0.13f, 0.09f, 10, ShellDark);
        b.AddColumn(new Vector3(0f, 0.12f, -0.04f), 0.13f, 0.05f, 0.05f, 10, ShellSheen);
        b.AddBox(new Vector3(0f, 0.03f, 0.17f), new Vector3(0.22f, 0.08f, 0.12f), ShellDark);
        CreatureBodies.AddBeam(b, new Vector3(0f, 0.09f, 0.2f), new Vector3(0f, 0.17f, 0.3f), 0.035f, ShellSheen);
        // A pale seam down the wing cases reads as a beetle even from far off.
        CreatureBodies.AddBeam(b, new Vector3(0f, 0.175f, -0.2f), new Vector3(0f, 0.175f, 0.1f), 0.02f, new Color4(0.55f, 0.6f, 0.35f));
        return b.ToMesh("ScarabShell");
    });

    /// <summary>A scarab mound: a low ring of earth round a dark hole.</summary>
    public static Mesh ScarabMound() => Cached("ScarabMound", () =>
    {
        var b = new MeshBuilder();
        AddScarabMound(b, Vector3.Zero);
        return b.ToMesh("ScarabMound");
    });

    /// <summary>One mound into a shared mesh, standing at <paramref name="at"/>.</summary>
    public static void AddScarabMound(MeshBuilder b, Vector3 at)
    {
        // Low enough that a beetle on it stands out above the rim.
        b.AddColumn(at + new Vector3(0f, -0.08f, 0f), 1.3f, 0.5f, 0.16f, 12, Earth);
        b.AddFadingDisc(at + new Vector3(0f, 0.085f, 0f), 0.5f, 12, new Color4(0.06f, 0.04f, 0.02f), EarthCrest);
    }

    /// <summary>Both sides' legs in one piece, so the whole fringe scuttles together.</summary>
    public static Mesh ScarabLegs() => Cached("ScarabLegs", () =>
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 3; k++)
            {
                var z = 0.1f - k * 0.12f;
                var hip = new Vector3(side * 0.1f, 0.05f, z);
                var knee = new Vector3(side * 0.25f, 0.09f, z + 0.03f * (1 - k));
                var foot = new Vector3(side * 0.32f, 0f, z + 0.06f * (1 - k));
                CreatureBodies.AddBeam(b, hip, knee, 0.03f, ShellDark);
                CreatureBodies.AddBeam(b, knee, foot, 0.025f, ShellDark);
            }
        }

        return b.ToMesh("ScarabLegs");
    });

    /// <summary>"ScarabUpright" scuttles the legs fast with a slight sway; "ScarabDie" rolls the beetle over, legs kicking.</summary>
    public static void AddScarabClips(Animation animation, string shell, string legs)
    {
        var upright = new AnimationClip(BurrowerClips.ScarabUpright, 0.24f, WrapMode.Loop);
        upright.Bone(legs).Rotation(0f, new Vector3(0f, 16f, 0f)).Rotation(0.06f, new Vector3(0f, 0f, 0f)).Rotation(0.12f, new Vector3(0f, -16f, 0f)).Rotation(0.18f, new Vector3(0f, 0f, 0f)).Rotation(0.24f, new Vector3(0f, 16f, 0f));
        upright.Bone(shell).Rotation(0f, new Vector3(0f, 0f, -3f)).Rotation(0.12f, new Vector3(0f, 0f, 3f)).Rotation(0.24f, new Vector3(0f, 0f, -3f));
        animation.AddClip(upright);

        var die = new AnimationClip(BurrowerClips.ScarabDie, 1.2f);
        die.Bone(shell).Position(0f, Vector3.Zero).Position(0.3f, new Vector3(0f, 0.12f, 0f)).Position(0.6f, new Vector3(0f, 0.18f, 0f)).Position(1.2f, new Vector3(0f, 0.18f, 0f))
            .Rotation(0f, Vector3.Zero).Rotation(0.6f, new Vector3(0f, 0f, 180f)).Rotation(1.2f, new Vector3(0f, 0f, 180f));
        {
            die.Bone(legs).Position(0f, Vector3.Zero).Position(0.6f, new Vector3(0f, 0.36f, 0f)).Position(1.2f, new Vector3(0f, 0.36f, 0f))
                .Rotation(0f, Vector3.Zero).Rotation(0.6f, new Vector3(0f, 0f, 180f)).Rotation(0.8f, new Vector3(0f, 30f, 180f)).Rotation(1f, new Vector3(0f, -30f, 180f)).Rotation(1.2f, new Vector3(0f, 0f, 180f));
        }

        animation.AddClip(die);
        animation.DefaultClip = BurrowerClips.ScarabUpright;
        animation.PlayAutomatically = false;
    }

    // ================= Helpers =================

    /// <summary>A column lying along +Z from <paramref name="z"/>, built upright and turned over onto its side.</summary>
    private static void AddRingAlongZ(MeshBuilder b, float z, float backRadius, float frontRadius, float length, Color4 colour)
    {
        const int sides = 10;
        var inside = new Vector3(0f, 0f, z + length / 2f);
        for (var k = 0; k < sides; k++)
        {
            var a0 = k / (float)sides * MathF.PI * 2f;
            var a1 = (k + 1) / (float)sides * MathF.PI * 2f;
            var p0 = new Vector3(MathF.Cos(a0) * backRadius, MathF.Sin(a0) * backRadius, z);
            var p1 = new Vector3(MathF.Cos(a1) * backRadius, MathF.Sin(a1) * backRadius, z);
            var q0 = new Vector3(MathF.Cos(a0) * frontRadius, MathF.Sin(a0) * frontRadius, z + length);
            var q1 = new Vector3(MathF.Cos(a1) * frontRadius, MathF.Sin(a1) * frontRadius, z + length);
            b.AddQuad(p0, p1, q1, q0, colour, inside);
            b.AddTriangle(new Vector3(0f, 0f, z), p1, p0, colour, inside);
            b.AddTriangle(new Vector3(0f, 0f, z + length), q0, q1, colour, inside);
        }
    }

    private static Mesh Cached(string key, Func<Mesh> make) => Meshes.Get(key, _ => make());
}
