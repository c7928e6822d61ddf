using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The sky's helpers in the hunt: the sky camera draws without fog and in white ambient light, and a faint
/// baked light from the side away from the sun's path lifts the shaded faces of the scenery.
/// </summary>
public static class SkyHelpersBuilder
{
    public const string BakedLightName = "BakedLight";

    /// <summary>The baked light's colour: a cool bounce from the open sky, well under the sun's.</summary>
    public static readonly Color4 BakedLightColor = new(0.07f, 0.08f, 0.10f);

    /// <summary>Where the baked light shines toward: down and toward the sun's side of the sky.</summary>
    public static readonly Vector3 BakedLightTravels = Vector3.Normalize(new Vector3(0.2f, -0.5f, -0.85f));

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        if (mainLoop.SkyBoxCamera != null && mainLoop.SkyBoxCamera.GameObject.GetComponent<SkyCameraInspector>() == null)
        {
            mainLoop.SkyBoxCamera.GameObject.AddComponent<SkyCameraInspector>();
        }

        var light = scene.CreateObject(BakedLightName);
        light.Transform.Rotation = Transform.LookRotation(BakedLightTravels, Vector3.UnitY);
        light.AddComponent<BumpLightMap>().lightColor = BakedLightColor;
    }
}
