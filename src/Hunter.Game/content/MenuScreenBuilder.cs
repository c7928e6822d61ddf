/*
 * Builds the menu's 3D backdrop and its main interface, writing each object the menu must later
 * show, hide or animate into a field of MenuMainLoop. Build makes the backdrop first, then the
 * MenuUI canvas with its panels, then a second canvas for the dialogs that must lie above
 * everything on the first. ViewPoint supplies the camera's place, and the ranger is placed
 * relative to it. TextButton, Dialog, SungaBadge and the colours are shared with other menu
 * builders. Dialogs are built complete and left inactive until the menu shows them.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The main menu as the player sees it: the camp at dusk-free afternoon with the ranger checking his gun,
/// the parchment scroll that unrolls onto Play, the balance, the shop, options, share and quit buttons,
/// the first launch's privacy prompt and the question before quitting.
/// </summary>
internal static class MenuScreenBuilder
{
    public static readonly Color4 Parchment = new(0.90f, 0.82f, 0.62f);
    public static readonly Color4 Ink = new(0.30f, 0.19f, 0.09f);
    public static readonly Color4 Wood = new(0.42f, 0.26f, 0.12f);
    public static readonly Color4 ButtonColour = new(0.55f, 0.38f, 0.18f);
    public static readonly Color4 AgreeColour = new(0.26f, 0.45f, 0.22f);
    public static readonly Color4 ButtonText = new(0.98f, 0.94f, 0.82f);
    public static readonly Color4 Badge = new(0.12f, 0.09f, 0.05f, 0.78f);
    public static readonly Color4 Sunga = new(0.98f, 0.78f, 0.22f);
    /// <summary>
    /// The alpha of 0.72 keeps the menu faintly visible behind an open dialog.
    /// </summary>
    public static readonly Color4 Dimmer = new(0.02f, 0.03f, 0.02f, 0.72f);

    // Where the ranger stands and the camera looks, relative to the camera: ahead, to the left, turned toward it.
    private const float FigureAhead = 4.6f;
    /// <summary>
    /// Subtracted along the camera's right-hand direction, so a larger value moves the ranger
    /// further left.
    /// </summary>
    private const float FigureLeft = 1.2f;
    private const float CameraHeight = 1.55f;

    /// <summary>
    /// Needs menu.OurAdsManager already set, and should follow the terrain, whose ground decides
    /// the height of camera and ranger.
    /// </summary>
    public static void Build(SceneBuilder scene, MenuMainLoop menu, GameObject view)
    {
        BuildBackdrop(scene, menu, view);

        var ui = scene.CreateObject("MenuUI", view);
        ui.Tag = GameTags.MenuUI;
        // Lower than the 40 of MenuDialogs below, so the quit question and privacy prompt are
        // drawn over this canvas and whatever is open on it.
        ui.AddComponent<Canvas>().SortOrder = 20;

        var panel = scene.CreateObject("MenuPanel", ui);
        menu.GUIMenuViewObj = panel;
        menu.MenuSungaAmount = SungaBadge(scene, panel, "MenuSunga", UiAnchor.TopLeft, new Vector2(190, 80));
        BuildScroll(scene, menu, panel);

        // Shop, Options and Share stand at 200, 530 and 860: steps of 330 with widths of 300 leave
        // gaps of 30. Share is in another panel, so moving the row means changing both places.
        menu.UpgradeButtonObj = TextButton(scene, panel, "UpgradeButton", UiAnchor.BottomLeft, new Vector2(200, -100), new Vector2(300, 110), MenuLabels.Shop, menu.UpgradeItemsClicked).GameObject;
        menu.MoreButtonObj = TextButton(scene, panel, "MoreButton", UiAnchor.BottomLeft, new Vector2(530, -100), new Vector2(300, 110), MenuLabels.Options, menu.OptionsClicked).GameObject;
        menu.QuitButtonObj = TextButton(scene, panel, "QuitButton", UiAnchor.TopRight, new Vector2(-140, 80), new Vector2(220, 96), MenuLabels.Quit, menu.DesktopQuitClicked).GameObject;

        // A sibling of MenuPanel, not a child, so that either can be hidden alone.
        // MenuExtrasBuilder finds it by this name.
        var social = scene.CreateObject("SocialPanel", ui);
        menu.GUISocialViewObj = social;
        TextButton(scene, social, "ShareButton", UiAnchor.BottomLeft, new Vector2(860, -100), new Vector2(300, 110), MenuLabels.Share, menu.ShareClicked);

        var options = scene.CreateObject("MoreView", ui);
        options.SetActive(false);
        menu.GUIMoreViewObj = options;

        // The share pop-up and the links dialog stay on the menu's own canvas, unlike the two
        // dialogs built last.
        BuildSharePopUp(scene, menu, ui);
        MenuLinksBuilder.Build(scene, menu, social, ui);

        var dialogs = scene.CreateObject("MenuDialogs", view);
        dialogs.AddComponent<Canvas>().SortOrder = 40;
        BuildQuitConfirm(scene, menu, dialogs);
        BuildPrivacyPrompt(scene, menu, dialogs);
    }

    /// <summary>The balance: a dark badge with a gold Sunga and the number.</summary>
    public static UiLabel SungaBadge(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset)
    {
        var badge = UiKit.Image(scene, parent, name, anchor, offset, new Vector2(290, 96), Badge, roundness: 0.5f);
        badge.RaycastTarget = false;
        var coin = UiKit.Image(scene, badge.GameObject, name + "Coin", UiAnchor.Left, new Vector2(56, 0), new Vector2(60, 60), Sunga, "diamond");
        coin.RaycastTarget = false;
        var label = UiKit.Label(scene, badge.GameObject, name + "Amount", UiAnchor.Left, new Vector2(205, 0), new Vector2(180, 80), 58f, ButtonText);
        // Left-aligned, so the number starts beside the coin however many digits it has.
        label.Align = UiTextAlign.Left;
        // Shown until the owner of the returned label writes the real balance.
        label.Text = "0";
        return label;
    }

    /// <summary>A rounded button with its label, bound to <paramref name="onClick"/>.</summary>
    public static UiButton TextButton(SceneBuilder scene, GameObject parent, string name, UiAnchor anchor, Vector2 offset, Vector2 size, string labelKey, Action onClick, Color4? colour = null, float fontSize = 50f)
    {
        // Null means ButtonColour, which as a static readonly field cannot be the parameter's
        // default.
        var button = UiKit.Button(scene, parent, name, anchor, offset, size, colour ?? ButtonColour, roundness: 0.3f);
        button.OnClick = onClick;
        var label = UiKit.Label(scene, button.GameObject, name + "Label", UiAnchor.Center, Vector2.Zero, size, fontSize, ButtonText);
        label.LocalizeToFit(labelKey, TextScope.Menu);
        return button;
    }

    /// <summary>A parchment card on a dimmed screen that takes every click outside the card.</summary>
    public static GameObject Dialog(SceneBuilder scene, GameObject parent, string name, Vector2 size, out GameObject card)
    {
        // The root holds the dimmer and the card as siblings, so switching the root switches both.
        // Callers put their content on card and call SetActive on the returned root; the root is
        // still active here.
        var root = scene.CreateObject(name, parent);
        // Twice the reference size and centred, it reaches half a screen past each edge, which
        // covers windows of other proportions. It keeps its default ray cast setting, because it
        // has to catch the clicks.
        UiKit.Image(scene, root, name + "Dimmer", UiAnchor.Center, Vector2.Zero, new Vector2(UiElement.ReferenceWidth * 2f, UiElement.ReferenceHeight * 2f), Dimmer);
        var face = UiKit.Image(scene, root, name + "Card", UiAnchor.Center, Vector2.Zero, size, Parchment, roundness: 0.06f);
        card = face.GameObject;
        return root;
    }

    private static void BuildBackdrop(SceneBuilder scene, MenuMainLoop menu, GameObject view)
    {
        var (cameraPosition, lookAt) = ViewPoint(scene.World);
        // May be null when the world has no ground; the ranger's height then comes from the camera
        // instead.
        var ground = WorldTerrain.GroundOf(scene.World);

        var backdrop = scene.CreateObject("MenuBackdrop", view);
        menu.MenuTransform = backdrop.Transform;
        var cameras = scene.CreateObject("MenuCameras", backdrop);
        menu.MenuCamerasObj = cameras;

        var cameraObj = scene.CreateObject("MenuCamera", cameras);
        cameraObj.Transform.Position = cameraPosition;
        // The position is set first because the direction to lookAt depends on it.
        cameraObj.Transform.LookAt(lookAt);
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        menu.MenuCameraObj = cameraObj;
        menu.MenuCamera = camera;
        menu.CameraMenuTransform = cameraObj.Transform;

        // A slow hand-held drift, so the menu's landscape does not look like a still picture.
        var drift = cameraObj.AddComponent<CameraShake>();
        drift.bigRadius = 0.25f;
        drift.bigSpeed = 0.12f;
        drift.smallRadius = 0.02f;
        drift.smallSpeed = 0.8f;

        // Flattened, because ViewPoint puts the target 0.6 below the camera and the ranger's
        // distance is meant along the ground. If the two points nearly coincide (closer than 0.01
        // on the level), +Z is used, as normalising a zero vector would give NaN.
        var forward = lookAt - cameraPosition;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        // A quarter turn in the ground plane: forward (0, 0, 1) gives right (1, 0, 0). From the
        // compact camera at z = -24 the ranger then stands at x = -1.2, z = -19.4.
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var spot = cameraPosition + forward * FigureAhead - right * FigureLeft;
        // The ranger stands on the ground at his own spot, which may be higher or lower than under
        // the camera. The subtraction belongs to the fallback only, as ?? binds more loosely than
        // minus.
        spot.Y = ground?.HeightAt(spot.X, spot.Z) ?? cameraPosition.Y - CameraHeight;

        var animation = RangerRig.BuildMenuFigure(scene, backdrop);
        var figure = animation.GameObject.Transform;
        figure.Position = spot;
        // The yaw that looks back along forward, so at the camera's side, plus 25 degrees to turn
        // him a little away from square on.
        var facing = MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI + 25f;
        figure.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, facing, 0f));
        menu.MenuRangerAnimation = animation;
        menu.GunReloadSound = UiKit.Sound(scene, animation.GameObject, SoundSynth.Tone("MenuGunReload", 0.14f, 700f, 420f, 0.3f, Waveform.Square));
    }

    // The open map's home camp, looked over from the camera at a walker's height; the compact map's start.
    private static (Vector3 Camera, Vector3 LookAt) ViewPoint(World world)
    {
        var ground = WorldTerrain.GroundOf(world);
        Vector3 camera;
        Vector3 target;
        // Needs both a ground that is not compact and an open layout; a world with no ground also
        // falls through to the compact start.
        if (ground is { IsCompact: false } && ground.Layout is OpenMapLayout open)
        {
            camera = open.MenuViewPosition;
            target = open.MenuViewTarget;
        }
        else
        {
            camera = new Vector3(0f, 0f, -24f);
            target = new Vector3(0f, 0f, 20f);
        }

        var height = ground?.HeightAt(camera.X, camera.Z) ?? 0f;
        // Measured from the higher of ground and water, so the camera does not end up under a
        // lake: ground at 3 and water at 5 give 6.55. With no ground both count as 0, giving 1.55.
        camera.Y = MathF.Max(height, ground?.WaterLevel ?? 0f) + CameraHeight;
        // Replaces whatever height the target came with, so the view tilts slightly down whatever
        // the ground does at the far end.
        target.Y = camera.Y - 0.6f;
        return (camera, target);
    }

    private static void BuildScroll(SceneBuilder scene, MenuMainLoop menu, GameObject panel)
    {
        var scroll = scene.CreateObject("MenuScroll", panel);
        menu.MenuScrollObj = scroll;
        // The name Parchment is what both clips below address with Bone; rename it in all three
        // places or the scroll stops moving.
        var sheet = UiKit.Image(scene, scroll, "Parchment", UiAnchor.Right, new Vector2(-430, -20), new Vector2(620, 700), Parchment, roundness: 0.04f);
        sheet.RaycastTarget = false;
        // The rods are children of the sheet and shrink with it. At 690 against 620 they stick out
        // 35 on each side.
        foreach (var (rodName, anchor, y) in new[] { ("TopRod", UiAnchor.Top, 0f), ("BottomRod", UiAnchor.Bottom, 0f) })
        {
            var rod = UiKit.Image(scene, sheet.GameObject, rodName, anchor, new Vector2(0, y), new Vector2(690, 44), Wood, roundness: 0.5f);
            rod.RaycastTarget = false;
        }

        MenuTitleLook.Build(scene, sheet.GameObject);
        var title = UiKit.Label(scene, sheet.GameObject, "Title", UiAnchor.Top, new Vector2(0, 150), new Vector2(600, 130), 110f, MenuTitleLook.TitleInk);
        title.Text = MenuLabels.Text(MenuLabels.Title);
        MenuTitleLook.Underline(scene, sheet.GameObject);

        // Also a child of the sheet, so title and Play button fold away with the parchment.
        var play = TextButton(scene, sheet.GameObject, "PlayButton", UiAnchor.Center, new Vector2(0, 60), new Vector2(420, 140), MenuLabels.Play, menu.PlayClicked, fontSize: 72f);
        menu.MenuPlayButtonObj = play.GameObject;

        var animation = scroll.AddComponent<Animation>();
        // The menu starts the clips itself, by the names ScrollOpenClip and ScrollCloseClip.
        animation.PlayAutomatically = false;
        var open = new AnimationClip(MenuMainLoop.ScrollOpenClip, 0.6f);
        // Only the height changes: 0.07 of 700 is a strip of 49 units, which grows to the full
        // sheet. The last key's time equals the clip's length of 0.6, so the motion fills the
        // clip.
        open.Bone("Parchment").Scale(0f, new Vector3(1f, 0.07f, 1f)).Scale(0.6f, Vector3.One);
        animation.AddClip(open);
        var close = new AnimationClip(MenuMainLoop.ScrollCloseClip, 0.4f);
        // The opening in reverse and a third quicker; it ends at the 0.07 the opening starts from,
        // so the two join without a jump.
        close.Bone("Parchment").Scale(0f, Vector3.One).Scale(0.4f, new Vector3(1f, 0.07f, 1f));
        animation.AddClip(close);
        menu.ScrollMenuAnimation = animation;
        menu.ScrollMenuSound = UiKit.Sound(scene, scroll, SoundSynth.Noise("ScrollRustle", 0.45f, 0.35f, 0.25f));
    }

    private static void BuildSharePopUp(SceneBuilder scene, MenuMainLoop menu, GameObject ui)
    {
        var popUp = Dialog(scene, ui, "TweetMessage", new Vector2(1000, 520), out var card);
        var text = UiKit.Label(scene, card, "TweetMessageText", UiAnchor.Center, new Vector2(0, -60), new Vector2(880, 300), 40f, Ink);
        // The label gets no text here. The menu receives it through TweetMessageLabel and writes
        // the message, whose length is not known, hence the wrapping.
        text.Wrap = true;
        menu.TweetMessageLabel = text;
        TextButton(scene, card, "TweetYesButton", UiAnchor.Bottom, new Vector2(-170, -80), new Vector2(300, 100), MenuLabels.Share, menu.TweetYesClicked, AgreeColour);
        TextButton(scene, card, "TweetCloseButton", UiAnchor.Bottom, new Vector2(170, -80), new Vector2(300, 100), MenuLabels.Close, menu.TweetNoClicked);
        popUp.SetActive(false);
        menu.TweetMessagObj = popUp;
    }

    private static void BuildQuitConfirm(SceneBuilder scene, MenuMainLoop menu, GameObject dialogs)
    {
        var quit = Dialog(scene, dialogs, "QuitConfirm", new Vector2(820, 400), out var card);
        var question = UiKit.Label(scene, card, "QuitQuestion", UiAnchor.Top, new Vector2(0, 110), new Vector2(760, 100), 64f, Ink);
        question.LocalizeToFit(MenuLabels.QuitQuestion, TextScope.Menu);
        // Bound to the same method as the Quit button in the corner, so DesktopQuitClicked is
        // reached both before the question is shown and as its answer. A change to that method has
        // to suit both.
        TextButton(scene, card, "QuitYesButton", UiAnchor.Bottom, new Vector2(-180, -90), new Vector2(280, 110), MenuLabels.Yes, menu.DesktopQuitClicked);
        TextButton(scene, card, "QuitNoButton", UiAnchor.Bottom, new Vector2(180, -90), new Vector2(280, 110), MenuLabels.No, menu.QuitConfirmNoClicked, AgreeColour);
        quit.SetActive(false);
        menu.QuitConfirmObj = quit;
    }

    private static void BuildPrivacyPrompt(SceneBuilder scene, MenuMainLoop menu, GameObject dialogs)
    {
        // MenuScene.Build assigns the manager before calling this builder; it cannot be left null,
        // because the two buttons below bind to its methods.
        var ads = menu.OurAdsManager!;
        var prompt = Dialog(scene, dialogs, "PrivacyNotice", new Vector2(1160, 640), out var card);
        var title = UiKit.Label(scene, card, "PrivacyTitle", UiAnchor.Top, new Vector2(0, 100), new Vector2(1000, 100), 70f, Ink);
        title.LocalizeToFit(MenuLabels.PrivacyTitle, TextScope.Menu);
        var text = UiKit.Label(scene, card, "PrivacyText", UiAnchor.Center, new Vector2(0, -20), new Vector2(1000, 230), 42f, Ink);
        text.Wrap = true;
        text.LocalizeToFit(MenuLabels.PrivacyText, TextScope.Menu);
        // Both answers go to the ads manager, not to the menu, which only keeps the prompt's root.
        TextButton(scene, card, "PrivacyAgreeButton", UiAnchor.Bottom, new Vector2(220, -100), new Vector2(360, 120), MenuLabels.PrivacyAgree, ads.ConsentYesClicked, AgreeColour);
        TextButton(scene, card, "PrivacyRefuseButton", UiAnchor.Bottom, new Vector2(-220, -100), new Vector2(360, 120), MenuLabels.PrivacyRefuse, ads.ConsentNoClicked);
        prompt.SetActive(false);
        menu.PrivacyNoticeObj = prompt;
    }
}
