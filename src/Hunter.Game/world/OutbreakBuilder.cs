/*
 * Prepares the whole outbreak in advance, so that starting it needs no building. Build hangs a
 * group under the animals object, makes one set of sound clips and one blood effect for all
 * characters to share, then wires a controller, two bodies and four audio sources for each slot.
 * The slot number ties everything together: it is the index into the outbreak's controllers and
 * into both transform arrays of the character registry, and it picks the body variant.
 */
using System.Globalization;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// The outbreak under the animal group: every registry slot gets a character with a survivor body and a
/// zombie body. They sleep (cost nothing) until the outbreak is started.
/// </summary>
public static class OutbreakBuilder
{
    public const string GroupName = "Outbreak";

    public static Outbreak? Build(SceneBuilder scene, MainLoop mainLoop, SceneCharacters characters, int slots = SceneCharacters.CharacterSlots)
    {
        // The outbreak lives under the animals, so without that object there is nothing to attach
        // it to and callers must handle null.
        if (mainLoop.AnimalsObj is not { } animals)
        {
            return null;
        }

        var group = scene.CreateObject(GroupName, animals);
        var outbreak = group.AddComponent<Outbreak>();
        outbreak.OurSceneCharacters = characters;
        // Keeps the count within the registry's slots: -1 becomes 0, which gives an outbreak with
        // an empty controller array, and a count that is too large becomes CharacterSlots.
        slots = Math.Clamp(slots, 0, SceneCharacters.CharacterSlots);
        outbreak.Controllers = new AIZombieController?[slots];

        var effects = scene.CreateObject(GroupName + "Effects", group);
        // The blood below is only a model for the controllers to refer to; its inactive parent
        // keeps it from showing or running in the scene.
        effects.SetActive(false);
        var blood = Blood(scene, effects);
        var die = SoundSynth.Tone("OutbreakDie", 0.45f, 420f, 120f, 0.4f, Waveform.Sawtooth, 0.01f, 0.2f);
        var push = SoundSynth.Noise("OutbreakPush", 0.2f, 0.4f, 0.5f);
        var eat = SoundSynth.Noise("OutbreakEat", 0.8f, 0.25f, 0.35f);
        var moan = SoundSynth.Tone("OutbreakMoan", 1.4f, 95f, 70f, 0.35f, Waveform.Sawtooth, 0.2f, 0.5f);

        for (var slot = 0; slot < slots; slot++)
        {
            var number = slot.ToString(CultureInfo.InvariantCulture);
            var code = scene.CreateObject("OutbreakCharacter" + number, group);
            var controller = code.AddComponent<AIZombieController>();
            controller.HumanAliveNo = slot;
            controller.ZombieAliveNo = slot;
            // Both bodies exist from the start with the same variant number, and both are hidden
            // until one is wanted.
            controller.HumanBody = OutbreakRig.Build(scene, "Survivor" + number, code, zombie: false, variant: slot);
            controller.ZombieBody = OutbreakRig.Build(scene, "Zombie" + number, code, zombie: true, variant: slot);
            controller.HumanBody.Show(false);
            controller.ZombieBody.Show(false);
            controller.HitParticles = blood;
            controller.OurSceneCharacters = characters;
            controller.DieSound = Source(scene, code, "DieAudio", die);
            controller.PushSound = Source(scene, code, "PushAudio", push);
            // These two sources hang on the zombie body, so their sound comes from where that body
            // is. Obj must already be set when OutbreakRig.Build returns.
            controller.EatSound = Source(scene, controller.ZombieBody.Obj!, "EatAudio", eat);
            controller.MoanSound = Source(scene, controller.ZombieBody.Obj!, "MoanAudio", moan);
            characters.HumansAliveTransform[slot] = controller.HumanBody.Transform;
            characters.ZombieAliveTransform[slot] = controller.ZombieBody.Transform;
            outbreak.Controllers[slot] = controller;
            // Switched off last, once all references are in place.
            code.SetActive(false);
        }

        return outbreak;
    }

    private static GameObject Blood(SceneBuilder scene, GameObject parent)
    {
        var effect = scene.CreateObject("OutbreakBlood", parent);
        var builder = new MeshBuilder();
        builder.AddBox(new System.Numerics.Vector3(0f, -0.12f, 0f), new System.Numerics.Vector3(0.25f, 0.25f, 0.25f), new Color4(0.55f, 0.03f, 0.03f));
        var renderer = effect.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("OutbreakBlood");
        renderer.Material = new Material("OutbreakBlood", Color4.White);
        renderer.CastShadows = false;
        var life = effect.AddComponent<CreatureEffect>();
        // 18 frames at 0.0125 each come to 0.225 of growth over the effect's life.
        life.LifeFrames = 18;
        life.GrowthPerFrame = 0.0125f;
        return effect;
    }

    private static AudioSource Source(SceneBuilder scene, GameObject parent, string name, AudioClip clip)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 80f;
        return source;
    }
}
