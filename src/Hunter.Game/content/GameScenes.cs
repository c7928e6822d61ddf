/*
 * Ties each scene name to the function that builds it, then starts the game from that table. Boot
 * fills the world's scene registry through RegisterAll, loads the loading scene by name and hands
 * back the boot loader component found in it. Registration comes first because scenes are loaded
 * by name, so a name must have its builder before anything asks for it.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>Every scene the game can load, by name.</summary>
public static class GameScenes
{
    /// <summary>Registers the loading scene for the edition and every scene the boot and the director load.</summary>
    public static void RegisterAll(SceneRegistry scenes, Edition edition)
    {
        // The edition is bound into the loading scene's builder here, so it has to be known before
        // the first load.
        scenes.Register(SceneNames.LoadingScene, LoadingScene.BuilderFor(edition));
        scenes.Register(SceneNames.HunterNavBundle, BundleScenes.NavBundle);
        scenes.Register(SceneNames.HunterScene, HunterScene.Build);
        scenes.Register(SceneNames.KorvathWaterBundle, BundleScenes.WaterBundle);
        scenes.Register(SceneNames.OstrelAreaBundle, BundleScenes.OstrelArea);
        scenes.Register(SceneNames.AnimalsOstrel, AnimalSetScenes.BuilderFor(AnimalSetScenes.OstrelAnimalsTag));
        scenes.Register(SceneNames.AnimalsBrimlow, AnimalSetScenes.BuilderFor(AnimalSetScenes.BrimlowAnimalsTag));
        scenes.Register(SceneNames.AnimalsDravik, AnimalSetScenes.BuilderFor(AnimalSetScenes.DravikAnimalsTag));
        scenes.Register(SceneNames.AnimalsHelvane, AnimalSetScenes.BuilderFor(AnimalSetScenes.HelvaneAnimalsTag));
        // Shares the Ostrel animal tag with AnimalsOstrel, so a change to that set shows in both
        // scenes.
        scenes.Register(SceneNames.Animals4x4Ostrel, AnimalSetScenes.BuilderFor(AnimalSetScenes.OstrelAnimalsTag));
        for (var area = 1; area <= SceneNames.MapAreaCount; area++)
        {
            // Areas count from 1 up to and including MapAreaCount. BuilderFor receives the number
            // during the loop, so each scene keeps its own area.
            scenes.Register(SceneNames.MapArea(area), MapAreaScenes.BuilderFor(area));
        }

        scenes.Register(SceneNames.TutorialScene, BundleScenes.Tutorial);
        scenes.Register(SceneNames.BrimlowAreaBundle, BundleScenes.BrimlowArea);
        // The bundle names count from 1 but the tree index from 0, so bundle 1 passes 0 and bundle
        // 2 passes 1.
        scenes.Register(SceneNames.DravikTreeBundle1, static scene => BundleScenes.DravikTrees(scene, 0));
        scenes.Register(SceneNames.DravikTreeBundle2, static scene => BundleScenes.DravikTrees(scene, 1));
        scenes.Register(SceneNames.Dravik4x4AreaBundle, BundleScenes.Dravik4x4Area);
        scenes.Register(SceneNames.DravikAreaBundle, BundleScenes.DravikArea);
        scenes.Register(SceneNames.MenuScene, MenuScene.Build);
    }

    /// <summary>A world with every scene registered and the loading scene built: the boot runs from the first frame.</summary>
    public static LoadMainLoop Boot(World world, Edition edition)
    {
        RegisterAll(world.Scenes, edition);
        world.Scenes.Load(SceneNames.LoadingScene);
        // Needs the loading scene to be built by the time Load returns. A missing tagged object
        // and a tagged object without the component both end in the exception.
        return world.FindWithTag(LoadMainLoop.Tag)?.GetComponent<LoadMainLoop>()
            ?? throw new InvalidOperationException("The loading scene did not create the boot loader.");
    }
}
