using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The hunt's ambience: one object with a looping source for each bed and a child that carries the calls.</summary>
internal static class AmbienceBuilder
{
    public const string ObjectName = "Ambience";

    public static AmbienceMixer Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var clips = AmbienceSounds.Clips();
        var root = scene.CreateObject(ObjectName);
        var mixer = root.AddComponent<AmbienceMixer>();
        mixer.Director = mainLoop;
        mixer.DayNight = mainLoop.OurDayNightCycle;
        mixer.Ground = WorldTerrain.GroundOf(scene.World);
        mixer.Listener = mainLoop.GameCamera?.Transform;
        mixer.WindSource = Bed(root, clips.Wind);
        mixer.BirdsSource = Bed(root, clips.Birds);
        mixer.InsectsSource = Bed(root, clips.Insects);
        mixer.CricketsSource = Bed(root, clips.Crickets);
        mixer.LakeSource = Bed(root, clips.Lake);
        mixer.SurfSource = Bed(root, clips.Surf);

        var call = scene.CreateObject("AmbienceCall", root).AddComponent<AudioSource>();
        call.SpatialBlend = 1f;
        call.MinDistance = 10f;
        call.MaxDistance = 150f;
        mixer.CallSource = call;
        mixer.BirdCalls = clips.BirdCalls;
        mixer.OwlHoots = clips.OwlHoots;
        return mixer;
    }

    // The beds are heard alike everywhere: they are the land itself, not a thing in it.
    private static AudioSource Bed(GameObject root, AudioClip clip)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = 0f;
        return source;
    }
}
