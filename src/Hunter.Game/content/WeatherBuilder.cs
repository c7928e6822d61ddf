using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The hunt's weather and the small helpers round it: the rain that follows the ranger with its hiss,
/// and the frame-rate meter in the corner.
/// </summary>
public static class WeatherBuilder
{
    public const string RainName = "Rain";
    public const string FpsMeterName = "FpsMeter";

    private const float ClearRadius = 3f;

    private static readonly Color4 Streak = new(0.85f, 0.9f, 1f, 1f);

    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        BuildRain(scene, mainLoop, ranger);
        BuildFpsMeter(scene);
    }

    private static void BuildRain(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var rainObj = scene.CreateObject(RainName);
        var audio = rainObj.AddComponent<AudioSource>();
        // A soft hiss over a dull rumble: the rain on leaves and on the ground, a loop without a seam.
        audio.Clip = SoundSynth.Mix(
            "RainHiss",
            SoundSynth.Noise("RainHissHigh", 3f, 0.45f, 0.35f, 0f, 0f, 11),
            SoundSynth.Noise("RainHissLow", 3f, 0.04f, 0.9f, 0f, 0f, 12));
        audio.Loop = true;
        audio.Volume = 0f;

        var streaks = scene.CreateObject("RainStreaks", rainObj);
        var mesh = new MeshBuilder();
        var random = new GameRandom(57);
        for (var i = 0; i < RainScript.StreakCount; i++)
        {
            var at = new Vector3(random.Range(-RainScript.Radius, RainScript.Radius), random.Range(0f, RainScript.Height), random.Range(-RainScript.Radius, RainScript.Radius));
            // None right at the eye, where a streak would fill the screen like a pole.
            var flat = new Vector2(at.X, at.Z);
            if (flat.LengthSquared() < ClearRadius * ClearRadius)
            {
                flat = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) * ClearRadius : new Vector2(ClearRadius, 0f);
                at = new Vector3(flat.X, at.Y, flat.Y);
            }

            // Each streak twice, one column height apart, so the column looks the same when it starts again.
            AddStreak(mesh, at);
            AddStreak(mesh, at + new Vector3(0f, RainScript.Height, 0f));
        }

        var renderer = streaks.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("RainStreaks");
        renderer.Material = new Material("Rain", new Color4(1f, 1f, 1f, 0f)) { Unlit = true, Transparent = true };
        renderer.CastShadows = false;
        renderer.Enabled = false;
        var effect = streaks.AddComponent<RainScript>();
        effect.StreakRenderer = renderer;
        effect.RainSound = audio;

        var rain = rainObj.AddComponent<Rain>();
        rain.OurRainScript = effect;
        rain.SnowObj = ranger.SnowObj;
        rain.OurMainLoop = mainLoop;
        rain.FollowFallback = ranger.Transform;

        // The quality settings switch it on with the hunt.
        rainObj.SetActive(false);
        mainLoop.RainObj = rainObj;
    }

    // Two crossed thin cards, each seen from both sides.
    private static void AddStreak(MeshBuilder mesh, Vector3 at)
    {
        const float width = 0.012f;
        const float half = 0.28f;
        var x = new Vector3(width, 0f, 0f);
        var z = new Vector3(0f, 0f, width);
        var y = new Vector3(0f, half, 0f);
        var side = new Vector3(0f, 0f, 0.1f);
        var across = new Vector3(0.1f, 0f, 0f);
        mesh.AddQuad(at - x - y, at - x + y, at + x + y, at + x - y, Streak, at + side);
        mesh.AddQuad(at + x - y, at + x + y, at - x + y, at - x - y, Streak, at - side);
        mesh.AddQuad(at - z - y, at - z + y, at + z + y, at + z - y, Streak, at - across);
        mesh.AddQuad(at + z - y, at + z + y, at - z + y, at - z - y, Streak, at + across);
    }

    private static void BuildFpsMeter(SceneBuilder scene)
    {
        var root = scene.CreateObject(FpsMeterName);
        root.AddComponent<Canvas>().SortOrder = ConsoleBuilder.ConsoleSortOrder - 1;
        var label = UiKit.Label(scene, root, "FpsMeterLabel", UiAnchor.TopLeft, new Vector2(130, 300), new Vector2(220, 50), 34f, new Color4(1f, 0.95f, 0.4f));
        label.Align = UiTextAlign.Left;
        var counter = root.AddComponent<DinosaurFPSCounter>();
        counter.MeterLabel = label;
        label.GameObject.SetActive(false);
    }
}
