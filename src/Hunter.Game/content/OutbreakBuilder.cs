/*
 * Sets up the outbreak and hands it a way to make its characters one at a time. Build hangs an
 * Outbreak component under the animal group, lets OutbreakSettlement lay the area, and gathers the
 * blood and sounds into one Kit. It then stores a Factory closure over that kit, the group and the
 * character registry, so no body exists yet when Build returns. Each later call of Factory runs
 * BuildCharacter, which makes an inactive character with two hidden OutbreakRig bodies.
 */
using System.Globalization;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Zombies;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The outbreak under the animal group: every registry slot gets a character with a survivor body and a
/// zombie body, made the first time the outbreak needs that slot; they sleep until the outbreak is started.
/// </summary>
public static class OutbreakBuilder
{
    public const string GroupName = "Outbreak";

    public static Outbreak? Build(SceneBuilder scene, MainLoop mainLoop, SceneCharacters characters, int slots = SceneCharacters.CharacterSlots)
    {
        // Without an animal group there is nothing to hang the outbreak on; null comes back before
        // anything is created.
        if (mainLoop.AnimalsObj is not { } animals)
        {
            return null;
        }

        var group = scene.CreateObject(GroupName, animals);
        var outbreak = group.AddComponent<Outbreak>();
        outbreak.OurSceneCharacters = characters;
        outbreak.OurMainLoop = mainLoop;
        OutbreakSettlement.Build(scene, outbreak);
        // A negative count becomes 0 and gives an empty table; a count above the registry's size
        // is cut to it, since each slot also indexes the registry's tables.
        slots = Math.Clamp(slots, 0, SceneCharacters.CharacterSlots);
        outbreak.Controllers = new AIZombieController?[slots];

        // The bodies are made when the outbreak first needs them: a hunt without one carries none.
        var effects = scene.CreateObject(GroupName + "Effects", group);
        effects.SetActive(false);
        var kit = new Kit(
            Blood(scene.World, effects),
            SoundSynth.Tone("OutbreakDie", 0.45f, 420f, 120f, 0.4f, Waveform.Sawtooth, 0.01f, 0.2f),
            SoundSynth.Noise("OutbreakPush", 0.2f, 0.4f, 0.5f),
            SoundSynth.Noise("OutbreakEat", 0.8f, 0.25f, 0.35f),
            SoundSynth.Tone("OutbreakMoan", 1.4f, 95f, 70f, 0.35f, Waveform.Sawtooth, 0.2f, 0.5f));
        // Runs once per call, long after Build has returned. It does not fill Controllers itself:
        // the controller is handed back to whoever calls Factory.
        outbreak.Factory = slot => BuildCharacter(group.World, group, characters, slot, kit);
        return outbreak;
    }

    /// <summary>What every character of one outbreak shares.</summary>
    private sealed record Kit(GameObject Blood, AudioClip Die, AudioClip Push, AudioClip Eat, AudioClip Moan);

    private static AIZombieController BuildCharacter(World world, GameObject group, SceneCharacters characters, int slot, Kit kit)
    {
        var number = slot.ToString(CultureInfo.InvariantCulture);
        var code = world.CreateObject("OutbreakCharacter" + number, group);
        // Switched off before the controller and bodies are added, so the character sleeps from
        // the start; nothing in this method wakes it.
        code.SetActive(false);
        var controller = code.AddComponent<AIZombieController>();
        controller.HumanAliveNo = slot;
        controller.ZombieAliveNo = slot;
        controller.HumanBody = OutbreakRig.Build(world, "Survivor" + number, code, zombie: false, variant: slot);
        controller.ZombieBody = OutbreakRig.Build(world, "Zombie" + number, code, zombie: true, variant: slot);
        controller.HumanBody.Show(false);
        controller.ZombieBody.Show(false);
        controller.HitParticles = kit.Blood;
        controller.OurSceneCharacters = characters;
        controller.DieSound = Source(world, code, "DieAudio", kit.Die);
        controller.PushSound = Source(world, code, "PushAudio", kit.Push);
        controller.EatSound = Source(world, controller.ZombieBody.Obj!, "EatAudio", kit.Eat);
        controller.MoanSound = Source(world, controller.ZombieBody.Obj!, "MoanAudio", kit.Moan);
        // Both bodies are entered under the same slot, so the slot must be a valid index in both
        // registry tables.
        characters.HumansAliveTransform[slot] = controller.HumanBody.Transform;
        characters.ZombieAliveTransform[slot] = controller.ZombieBody.Transform;
        return controller;
    }

    private static GameObject Blood(World scene, GameObject parent)
    {
        var effect = scene.CreateObject("OutbreakBlood", parent);
        var builder = new MeshBuilder();
        // A box is placed by the middle of its base, so -0.12 with a height of 0.25 nearly centres
        // the cube on its object.
        builder.AddBox(new System.Numerics.Vector3(0f, -0.12f, 0f), new System.Numerics.Vector3(0.25f, 0.25f, 0.25f), new Color4(0.55f, 0.03f, 0.03f));
        var renderer = effect.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh("OutbreakBlood");
        renderer.Material = new Material("OutbreakBlood", Color4.White);
        renderer.CastShadows = false;
        var life = effect.AddComponent<CreatureEffect>();
        life.LifeFrames = 18;
        life.GrowthPerFrame = 0.0125f;
        return effect;
    }

    private static AudioSource Source(World scene, GameObject parent, string name, AudioClip clip)
    {
        var source = scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.MinDistance = 4f;
        source.MaxDistance = 80f;
        return source;
    }
}
