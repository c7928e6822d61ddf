/*
 * Verifies that Instantiate makes an independent deep copy of an object tree. Creature builds a
 * template whose Brain holds references into the tree, one reference outside it, and several
 * collections; the tests copy it and compare the two sides. References within the template must be
 * redirected to the matching parts of the copy, outside references kept, and collections
 * duplicated. The remaining tests cover the state a copy sees in Awake, its own frame calls, and
 * animation bound to its own bones.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Scene;

public class InstantiateTests
{
    private sealed class Head : Component
    {
        public float Health = 100f;
    }

    private sealed class Brain : Component
    {
        /// <summary>
        /// These fields cover the reference shapes a copy has to handle: a component, a transform,
        /// the owning object, an object outside the tree, and arrays and lists of them.
        /// </summary>
        public Head? Head;
        public Transform? Eyes;
        public GameObject? Body;
        public GameObject? Elsewhere;
        public Transform[] Legs = Array.Empty<Transform>();
        public List<GameObject> Parts = new();
        public float[] Weights = Array.Empty<float>();
        public Vector3 PoseAtAwake;
        public Head? HeadAtAwake;
        /// <summary>
        /// Private and readonly, so the test also proves that copying reaches fields which have no
        /// public setter.
        /// </summary>
        private readonly List<Vector3> _memory = new();

        public List<Vector3> Memory => _memory;

        /// <summary>
        /// Records what is visible at the moment of waking. A copy woken before being placed or
        /// before its children exist would store the wrong position or a null Head.
        /// </summary>
        protected internal override void Awake()
        {
            PoseAtAwake = Transform.Position;
            HeadAtAwake = GetComponentInChildren<Head>();
        }
    }

    /// <summary>
    /// Builds the template tree: Zombie holds Head, LegL and LegR, and Head holds Eyes and the
    /// inactive Hat. Ranger stands outside the tree. Values such as layer 9 and health 40 differ
    /// from the defaults or initial values, so a setting that was not copied shows up.
    /// </summary>
    private static (TestWorld Test, GameObject Template, Brain Brain, GameObject Outside) Creature()
    {
        var test = new TestWorld();
        var outside = test.Create("Ranger");
        var template = test.Create("Zombie");
        template.Tag = "Zombie";
        template.Layer = 9;
        var brain = template.AddComponent<Brain>();
        var head = test.Create("Head", template);
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var headPart = head.AddComponent<Head>();
        var eyes = test.Create("Eyes", head);
        var legL = test.Create("LegL", template);
        var legR = test.Create("LegR", template);
        var hat = test.Create("Hat", head);
        hat.SetActive(false);
        brain.Head = headPart;
        brain.Eyes = eyes.Transform;
        brain.Body = template;
        brain.Elsewhere = outside;
        brain.Legs = new[] { legL.Transform, legR.Transform };
        // Mixes an inside and an outside object in one list, so each element has to be redirected
        // or kept on its own merits.
        brain.Parts = new List<GameObject> { head, outside };
        brain.Weights = new[] { 0.5f, 0.5f };
        brain.Memory.Add(Vector3.One);
        headPart.Health = 40f;
        return (test, template, brain, outside);
    }

    [Fact]
    public void A_copy_has_the_templates_children_components_and_settings_at_the_asked_pose()
    {
        var (test, template, _, _) = Creature();
        var parent = test.Create("Horde");
        parent.Transform.Position = new Vector3(100, 0, 0);

        // The pose is in world space: with the parent at X = 100, the copy still has to end up at
        // X = 5 rather than 105.
        var copy = test.World.Instantiate(template, new Vector3(5, 0, 5), Transform.FromEuler(new Vector3(0, 90, 0)), parent);

        Assert.NotSame(template, copy);
        Assert.Same(parent, copy.Parent);
        Assert.Equal(("Zombie", "Zombie", 9), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(5, 0, 5), copy.Transform.Position);
        // Only direct children are listed, in template order; Eyes and Hat sit under Head and are
        // checked through FindChild.
        Assert.Equal(new[] { "Head", "LegL", "LegR" }, copy.Children.Select(c => c.Name));
        var head = copy.FindChild("Head")!;
        Assert.Equal(new Vector3(0, 1.7f, 0), head.Transform.LocalPosition);
        Assert.Equal(40f, head.GetComponent<Head>()!.Health);
        Assert.False(copy.FindChild("Hat")!.ActiveSelf);
        Assert.NotNull(copy.FindChild("Eyes"));
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_outside_ones_stay()
    {
        var (test, template, original, outside) = Creature();

        var copy = test.World.Instantiate(template);
        var brain = copy.GetComponent<Brain>()!;

        Assert.Same(copy.FindChild("Head")!.GetComponent<Head>(), brain.Head);
        Assert.Same(copy.FindChild("Eyes")!.Transform, brain.Eyes);
        Assert.Same(copy, brain.Body);
        Assert.Same(outside, brain.Elsewhere);
        Assert.Equal(new[] { copy.FindChild("LegL")!.Transform, copy.FindChild("LegR")!.Transform }, brain.Legs);
        Assert.Equal(new[] { copy.FindChild("Head"), outside }, brain.Parts);

        // Collections belong to one object each: changing the copy's leaves the template's alone.
        Assert.NotSame(original.Legs, brain.Legs);
        Assert.NotSame(original.Parts, brain.Parts);
        Assert.NotSame(original.Weights, brain.Weights);
        Assert.NotSame(original.Memory, brain.Memory);
        // The copied list starts with equal contents, here one vector, but adding to it must leave
        // the template's list at one element.
        Assert.Equal(original.Memory, brain.Memory);
        brain.Memory.Add(Vector3.Zero);
        Assert.Single(original.Memory);
    }

    [Fact]
    public void A_copy_wakes_with_its_whole_tree_in_place_and_at_its_pose()
    {
        var (test, template, _, _) = Creature();

        var copy = test.World.Instantiate(template, new Vector3(7, 0, 3), Quaternion.Identity);
        var brain = copy.GetComponent<Brain>()!;

        Assert.Equal(new Vector3(7, 0, 3), brain.PoseAtAwake);
        Assert.Same(copy.FindChild("Head")!.GetComponent<Head>(), brain.HeadAtAwake);
    }

    [Fact]
    public void A_copy_takes_frame_calls_of_its_own()
    {
        var test = new TestWorld();
        var template = test.Create("Deer");
        test.Probe(template);
        // The template is asleep when copied, so the copy starts inactive too and its journal
        // stays empty until it is switched on.
        template.SetActive(false);
        test.Take();

        var copy = test.World.Instantiate(template);
        var probe = copy.GetComponent<Probe>()!;
        Assert.NotSame(template.GetComponent<Probe>(), probe);
        // The journal is a list, so the copy received its own; its calls land there and not in the
        // shared test journal, which is why the last assertion can expect that one to be empty.
        Assert.Empty(probe.Journal);
        copy.SetActive(true);
        test.Frame();

        Assert.Equal(new[] { "Deer.Awake", "Deer.OnEnable", "Deer.Start", "Deer.FixedUpdate", "Deer.FixedUpdate", "Deer.Update", "Deer.LateUpdate" }, probe.Journal);
        // The switched-off template stays asleep.
        Assert.Empty(test.Journal);
    }

    [Fact]
    public void A_copy_of_an_animated_template_plays_on_its_own_bones()
    {
        var test = new TestWorld();
        var template = test.Create("Wolf");
        var jaw = test.Create("Jaw", template);
        var animation = template.AddComponent<Platform.Animation>();
        var bite = new AnimationClip("Bite", 1f);
        // The jaw moves from Y = 0 to Y = -1 over the one-second clip, so a negative Y on a jaw
        // shows that the clip drove it.
        bite.Bone("Jaw").Position(0f, Vector3.Zero).Position(1f, new Vector3(0, -1, 0));
        animation.AddClip(bite);
        animation["Bite"]!.Speed = 2f;
        animation.Play("Bite");
        // Plays a frame on the template before copying, so the animation has already been used on
        // the template's own jaw when the copy is made.
        test.Frame();
        animation.Stop();

        var copy = test.World.Instantiate(template);
        var copyAnimation = copy.GetComponent<Platform.Animation>()!;
        // Taken after Stop, so any later change to this jaw could only come from the copy driving
        // the wrong bones.
        var templateJawBefore = jaw.Transform.LocalPosition;
        copyAnimation.Play("Bite");
        test.Frame(6);

        Assert.Equal(2f, copyAnimation["Bite"]!.Speed);
        Assert.NotSame(animation["Bite"], copyAnimation["Bite"]);
        Assert.False(animation.IsPlaying("Bite"));
        Assert.Equal(templateJawBefore, jaw.Transform.LocalPosition);
        Assert.True(copy.FindChild("Jaw")!.Transform.LocalPosition.Y < -0.2f);
    }
}
