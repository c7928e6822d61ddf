using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The ranger's head and hands, shared by the living rig and the rag doll so he looks the same when he
/// falls: a face that reads at the distance the camera follows him, and hands with fingers and a thumb.
/// Every added part stands a few millimetres proud of the part under it, never flush with it, so no two
/// faces share a plane and flicker.
/// </summary>
public static partial class RangerRig
{
    private static readonly Color4 SkinShadow = new(0.66f, 0.50f, 0.40f);
    private static readonly Color4 EyeWhite = new(0.94f, 0.93f, 0.88f);
    private static readonly Color4 Iris = new(0.16f, 0.11f, 0.07f);
    private static readonly Color4 Brow = new(0.24f, 0.16f, 0.09f);
    private static readonly Color4 Lips = new(0.62f, 0.36f, 0.30f);

    /// <summary>Where the skull stands in the head bone's space: 20 cm wide, 24 cm high, its face the +z side at z = 0.12.</summary>
    public static readonly Vector3 SkullBase = new(0f, 0.02f, 0.01f);

    public static readonly Vector3 SkullSize = new(0.2f, 0.24f, 0.22f);

    /// <summary>The head in its bone's space, facing +z: face, ears, hat with its brim's shadow; the skull too unless the caller lays it.</summary>
    public static void AddHead(MeshBuilder m, bool withSkull)
    {
        if (withSkull)
        {
            m.AddBox(SkullBase, SkullSize, Skin);
        }

        // The brim shades the brow: a darker shell over the top of the head, just outside the skull.
        m.AddBox(new Vector3(0f, 0.198f, 0.01f), new Vector3(0.206f, 0.06f, 0.226f), SkinShadow);

        foreach (var x in new[] { -0.045f, 0.045f })
        {
            m.AddBox(new Vector3(x, 0.163f, 0.124f), new Vector3(0.04f, 0.024f, 0.008f), EyeWhite);
            m.AddBox(new Vector3(x, 0.166f, 0.127f), new Vector3(0.018f, 0.018f, 0.007f), Iris);
            m.AddBox(new Vector3(x, 0.193f, 0.1255f), new Vector3(0.05f, 0.013f, 0.009f), Brow);
            m.AddBox(new Vector3(x * 2.33f, 0.11f, 0f), new Vector3(0.02f, 0.06f, 0.045f), Skin);
        }

        m.AddBox(new Vector3(0f, 0.108f, 0.122f), new Vector3(0.036f, 0.058f, 0.05f), Skin);
        m.AddBox(new Vector3(0f, 0.072f, 0.1235f), new Vector3(0.06f, 0.012f, 0.008f), Lips);

        m.AddColumn(new Vector3(0f, 0.24f, 0f), 0.24f, 0.24f, 0.03f, 10, Hat);
        // Under the brim a darker ring: the shadow it throws on the skull reads from behind and the side.
        m.AddColumn(new Vector3(0f, 0.2365f, 0f), 0.16f, 0.16f, 0.0035f, 10, HatBand);
        m.AddColumn(new Vector3(0f, 0.26f, 0f), 0.13f, 0.11f, 0.04f, 8, HatBand);
        m.AddColumn(new Vector3(0f, 0.295f, 0f), 0.12f, 0.09f, 0.115f, 8, Hat);
    }

    /// <summary>A hand hanging from <paramref name="wrist"/> along -y: palm, fingers curled toward -z, thumb on the inner side.</summary>
    public static void AddHand(MeshBuilder m, Vector3 wrist, float side)
    {
        m.AddBox(wrist + new Vector3(0f, -0.085f, 0f), new Vector3(0.085f, 0.085f, 0.095f), Skin);
        m.AddBox(wrist + new Vector3(0f, -0.125f, -0.018f), new Vector3(0.078f, 0.045f, 0.066f), Skin);
        m.AddBox(wrist + new Vector3(-0.047f * side, -0.075f, 0.022f), new Vector3(0.022f, 0.05f, 0.03f), SkinShadow);
    }
}
