using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>The animal-set scenes: a root per set with the tagged group the creatures will live under.</summary>
public static class AnimalSetScenes
{
    /// <summary>
    /// Each tag serves as the group's name, as its Tag and as the key SetOf turns into a creature
    /// set, so a new tag needs an arm there too.
    /// </summary>
    public const string OstrelAnimalsTag = "OstrelAnimals";
    public const string BrimlowAnimalsTag = "BrimlowAnimals";
    public const string DravikAnimalsTag = "DravikAnimals";
    public const string HelvaneAnimalsTag = "HelvaneAnimals";

    /// <summary>
    /// Binds the tag now and builds later: nothing is created until the returned delegate is given
    /// a scene.
    /// </summary>
    public static SceneBuild BuilderFor(string setTag) => scene => Build(scene, setTag);

    public static GameObject Build(SceneBuilder scene, string setTag)
    {
        var root = scene.CreateObject(scene.Name);
        var set = scene.CreateObject(setTag, root);
        set.Tag = setTag;
        return root;
    }
}
