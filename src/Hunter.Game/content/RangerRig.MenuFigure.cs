using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The ranger as the menu shows him: the same body, standing by the camp, checking his gun.</summary>
public static partial class RangerRig
{
    /// <summary>Builds the menu's ranger figure under <paramref name="parent"/>; returns its animation.</summary>
    public static Animation BuildMenuFigure(SceneBuilder scene, GameObject parent)
    {
        var figure = scene.CreateObject("MenuRanger", parent);
        var bones = BuildBones(scene, figure);
        BuildBody(scene, bones, new Material("MenuRangerBody", Color4.White));
        BuildHandgun(scene, bones[RightHand]);

        var animation = figure.AddComponent<Animation>();
        animation.PlayAutomatically = false;

        // The gun comes up, the clip is swapped with the head bowed over it, and the gun goes back to rest.
        var reload = new AnimationClip(MenuMainLoop.GunReloadClip, 1.6f);
        reload.Bone(RightUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(-40f, -28f, 0f)).Rotation(1.2f, new Vector3(-40f, -28f, 0f)).Rotation(1.6f, Vector3.Zero);
        reload.Bone(RightForearm).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(-65f, 0f, 0f)).Rotation(1.2f, new Vector3(-65f, 0f, 0f)).Rotation(1.6f, Vector3.Zero);
        reload.Bone(LeftUpperArm).Rotation(0f, Vector3.Zero).Rotation(0.5f, new Vector3(-40f, 32f, 0f)).Rotation(0.7f, new Vector3(-52f, 32f, 0f)).Rotation(0.9f, new Vector3(-40f, 32f, 0f)).Rotation(1.6f, Vector3.Zero);
        reload.Bone(LeftForearm).Rotation(0f, Vector3.Zero).Rotation(0.5f, new Vector3(-65f, 0f, 0f)).Rotation(1.2f, new Vector3(-65f, 0f, 0f)).Rotation(1.6f, Vector3.Zero);
        reload.Bone(Head).Rotation(0f, Vector3.Zero).Rotation(0.4f, new Vector3(28f, 8f, 0f)).Rotation(1.2f, new Vector3(28f, 8f, 0f)).Rotation(1.6f, Vector3.Zero);
        animation.AddClip(reload);
        return animation;
    }
}
