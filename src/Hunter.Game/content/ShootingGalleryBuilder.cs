using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// A shooting gallery beside the first fenced camp: three painted targets on a plank frame, facing the
/// camp. A shot that hits them knocks and throws a puff of paint chips back toward the shooter.
/// </summary>
public static class ShootingGalleryBuilder
{
    public const string GalleryName = "ShootingGallery";

    private static readonly Color4 Plank = new(0.45f, 0.3f, 0.16f);
    private static readonly Color4 White = new(0.95f, 0.93f, 0.88f);
    private static readonly Color4 Red = new(0.78f, 0.14f, 0.1f);
    private static readonly Color4 Chips = new(0.95f, 0.75f, 0.3f, 0.85f);

    /// <summary>Where the gallery stands for that camp, and the way its targets face.</summary>
    public static (Vector3 Position, Vector3 Facing) PlaceFor(CampSite camp, WorldGround ground)
    {
        // Outside the fence on the east, clear of the tents, with room to stand between fence and targets.
        var spot = camp.Centre + new Vector2(camp.Radius + 11f, 0f);
        var facing = Vector2.Normalize(camp.Centre - spot);
        return (new Vector3(spot.X, ground.HeightAt(spot.X, spot.Y), spot.Y), new Vector3(facing.X, 0f, facing.Y));
    }

    /// <summary>A root of its own: a shot's "OnHit" goes to the root of what it hit.</summary>
    public static GameObject Build(World world, WorldGround ground, CampSite camp)
    {
        var (position, facing) = PlaceFor(camp, ground);
        var gallery = world.CreateObject(GalleryName);
        gallery.Transform.Position = position;
        gallery.Transform.Rotation = Transform.LookRotation(facing, Vector3.UnitY);

        var frame = new MeshBuilder();
        frame.AddBox(new Vector3(-2.1f, 0f, 0f), new Vector3(0.18f, 2.6f, 0.18f), Plank);
        frame.AddBox(new Vector3(2.1f, 0f, 0f), new Vector3(0.18f, 2.6f, 0.18f), Plank);
        frame.AddBox(new Vector3(0f, 2.45f, 0f), new Vector3(4.4f, 0.16f, 0.2f), Plank);
        frame.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(4.4f, 0.16f, 0.2f), Plank);
        AddPart(world, gallery, "GalleryFrame", frame, Vector3.Zero);

        for (var i = 0; i < 3; i++)
        {
            var target = new MeshBuilder();
            // Rings as thinner and thinner plates stacked toward the shooter.
            target.AddBox(new Vector3(0f, -0.6f, 0f), new Vector3(1.2f, 1.2f, 0.06f), White);
            target.AddBox(new Vector3(0f, -0.44f, 0.05f), new Vector3(0.88f, 0.88f, 0.04f), Red);
            target.AddBox(new Vector3(0f, -0.28f, 0.08f), new Vector3(0.56f, 0.56f, 0.04f), White);
            target.AddBox(new Vector3(0f, -0.135f, 0.11f), new Vector3(0.27f, 0.27f, 0.04f), Red);
            var at = new Vector3((i - 1) * 1.3f, 1.65f, 0f);
            var part = AddPart(world, gallery, "GalleryTarget" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), target, at);
            part.Layer = WorldLayers.Walls;
            var box = part.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.2f, 1.2f, 0.2f);
            box.Center = Vector3.Zero;
        }

        var controller = gallery.AddComponent<ShootSceneController>();
        controller.hitParticles = ChipsTemplate(world, gallery);
        var source = world.CreateObject("GalleryKnock", gallery).AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MaxDistance = 80f;
        controller.hitSource = source;
        controller.hitSound = SoundSynth.Mix(
            "GalleryKnock",
            SoundSynth.Noise("GalleryKnockWood", 0.18f, 0.25f, 0.6f, 0.001f, 0.15f, 23),
            SoundSynth.Tone("GalleryKnockRing", 0.25f, 620f, 560f, 0.25f));
        ground.BlockCircle(position, 2.4f);
        return gallery;
    }

    private static GameObject AddPart(World world, GameObject gallery, string name, MeshBuilder mesh, Vector3 at)
    {
        var part = world.CreateObject(name, gallery);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh(name);
        renderer.Material = new Material(name, Color4.White);
        renderer.IsStatic = true;
        return part;
    }

    // Kept switched off; each hit places a copy that fades away.
    private static GameObject ChipsTemplate(World world, GameObject gallery)
    {
        var template = world.CreateObject("GalleryChips", gallery);
        var mesh = new MeshBuilder();
        var random = new GameRandom(31);
        mesh.AddRock(Vector3.Zero, 0.35f, random, Chips);
        mesh.AddRock(new Vector3(0.2f, 0.25f, 0.15f), 0.2f, random, Chips);
        mesh.AddRock(new Vector3(-0.18f, 0.1f, 0.25f), 0.18f, random, Chips);
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("GalleryChips");
        renderer.Material = new Material("GalleryChips", Color4.White) { Unlit = true, Transparent = true };
        template.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        template.AddComponent<TimedRemoval>().Seconds = ShotEffectsBuilder.EffectSeconds;
        template.SetActive(false);
        return template;
    }
}
