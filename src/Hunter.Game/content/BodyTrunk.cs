using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The bones the walking and the flying bodies both hang their parts from: under the body's root the hips
/// at their height, the head and the tail on the hips (the tail shown only where it is long enough to
/// see), and the tail's tip; with the renderers shown on them, in the order they were made.
/// </summary>
internal sealed class BodyTrunk
{
    private BodyTrunk(GameObject root, GameObject hips, GameObject head, GameObject tail, GameObject tailTip, List<MeshRenderer> renderers)
    {
        Root = root;
        Hips = hips;
        Head = head;
        Tail = tail;
        TailTip = tailTip;
        Renderers = renderers;
    }

    public GameObject Root { get; }
    public GameObject Hips { get; }
    public GameObject Head { get; }
    public GameObject Tail { get; }
    public GameObject TailTip { get; }

    /// <summary>The renderers so far; the body adds its legs' and wings' after these.</summary>
    public List<MeshRenderer> Renderers { get; }

    /// <param name="part">Shows the named part's mesh on a bone.</param>
    public static BodyTrunk Build(
        SceneBuilder scene,
        string name,
        GameObject parent,
        float hipsHeight,
        string trunkPart,
        Vector3 headAt,
        Vector3 tailAt,
        bool showTail,
        Vector3 tailTipAt,
        Func<GameObject, string, MeshRenderer> part)
    {
        var root = scene.CreateObject(name + "Body", parent);
        var hips = scene.CreateObject(CreatureBodies.HipsBone, root);
        hips.Transform.LocalPosition = new Vector3(0f, hipsHeight, 0f);
        var renderers = new List<MeshRenderer> { part(hips, trunkPart) };

        var head = scene.CreateObject(CreatureBodies.HeadBone, hips);
        head.Transform.LocalPosition = headAt;
        renderers.Add(part(head, "Head"));

        var tail = scene.CreateObject(CreatureBodies.TailBone, hips);
        tail.Transform.LocalPosition = tailAt;
        if (showTail)
        {
            renderers.Add(part(tail, "Tail"));
        }

        var tailTip = scene.CreateObject("TailTip", tail);
        tailTip.Transform.LocalPosition = tailTipAt;
        return new BodyTrunk(root, hips, head, tail, tailTip, renderers);
    }

    /// <summary>The finished body: <paramref name="legLength"/> sets the stride walked per cycle of "locomotion".</summary>
    public CreatureBody Finish(Animation animation, float legLength) => new()
    {
        Root = Root,
        Torso = Hips,
        Head = Head.Transform,
        TailTip = TailTip.Transform,
        Renderers = Renderers.ToArray(),
        Animation = animation,
        Stride = Math.Max(0.4f, legLength * 1.7f),
    };
}
