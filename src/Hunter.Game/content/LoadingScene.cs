/*
 * Builds the opening scene from two objects: one carries the boot loader, the other is the canvas
 * root with the backdrop, title, caption and progress symbols. BuilderFor binds the edition into a
 * delegate, so nothing is created until the scene is built. Build ties the halves together by
 * giving the loader the symbol images and their lit colour, and giving BootLoadingScreen the
 * loader and the canvas.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The scene the program opens first: the boot loader with the edition's flag, and the loading screen with
/// its row of progress symbols that the boot lights one by one.
/// </summary>
public static class LoadingScene
{
    public const string Name = SceneNames.LoadingScene;

    public const string UiRootTag = GameTags.LoadingUIRoot;

    public const int SymbolCount = 12;

    /// <summary>An unlit symbol.</summary>
    public static readonly Color4 SymbolDim = new(0.22f, 0.24f, 0.22f, 0.9f);

    /// <summary>A symbol whose step has been reached.</summary>
    public static readonly Color4 SymbolLit = new(0.95f, 0.74f, 0.25f);

    public static SceneBuild BuilderFor(Edition edition) => scene => Build(scene, edition);

    public static LoadMainLoop Build(SceneBuilder scene, Edition edition)
    {
        var loaderObject = scene.CreateObject("LoadMainLoop");
        loaderObject.Tag = LoadMainLoop.Tag;
        var loader = loaderObject.AddComponent<LoadMainLoop>();
        loader.SetEdition(edition);
        // The loader gets only the lit colour, since the symbols below are created dim.
        loader.LoadingSymbolGUIImageColor = SymbolLit;

        var root = scene.CreateObject("LoadingUIRoot");
        root.Tag = UiRootTag;
        var canvas = root.AddComponent<Canvas>();
        // A high order puts this canvas over those with a lower one.
        canvas.SortOrder = 100;
        var backdrop = root.AddComponent<UiImage>();
        backdrop.Size = new Vector2(UiElement.ReferenceWidth, UiElement.ReferenceHeight);
        backdrop.Color = new Color4(0.06f, 0.09f, 0.07f);

        var title = scene.CreateObject("Title", root).AddComponent<UiLabel>();
        title.Text = "Hunter";
        title.FontSize = 120f;
        title.Size = new Vector2(1200, 160);
        title.Offset = new Vector2(0, -140);
        title.Color = new Color4(0.92f, 0.88f, 0.76f);

        var caption = scene.CreateObject("Caption", root).AddComponent<UiLabel>();
        caption.Localize(TextKeys.Loading, TextScope.Menu);
        caption.FontSize = 40f;
        caption.Size = new Vector2(800, 60);
        caption.Offset = new Vector2(0, -20);
        caption.Color = new Color4(0.70f, 0.70f, 0.64f);

        const float symbolSize = 52f;
        const float gap = 22f;
        // Twelve symbols and eleven gaps: 12 * 52 + 11 * 22 = 866.
        var rowWidth = SymbolCount * symbolSize + (SymbolCount - 1) * gap;
        var symbols = new UiImage?[SymbolCount];
        for (var i = 0; i < SymbolCount; i++)
        {
            var symbol = scene.CreateObject("LoadingSymbol" + i, root).AddComponent<UiImage>();
            symbol.Size = new Vector2(symbolSize, symbolSize);
            // Offsets are to a symbol's middle, hence the extra half size: the first lands at -433
            // + 26 = -407 and the last at -407 + 11 * 74 = 407, which centres the row.
            symbol.Offset = new Vector2(-rowWidth / 2f + symbolSize / 2f + i * (symbolSize + gap), 120f);
            symbol.Roundness = 0.5f;
            symbol.Color = SymbolDim;
            symbol.RaycastTarget = false;
            // Array order is left to right on the screen, so lighting by rising index fills the
            // row from the left.
            symbols[i] = symbol;
        }

        loader.LoadingSymbolGUIImage = symbols;

        var screen = root.AddComponent<BootLoadingScreen>();
        screen.OurLoadMainLoop = loader;
        screen.OurCanvas = canvas;
        return loader;
    }
}
