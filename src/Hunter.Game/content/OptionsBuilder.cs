/*
 * Assembles the options screen from small row helpers and wires each control to a handler on one
 * OptionsMenu component, which also receives references to the widgets. Build creates that
 * component before the pages, because the page builders pass its methods as callbacks and read its
 * GyroAvailable to place rows. Two pages share one sheet, and the key page starts hidden.
 * Positions are offsets from the centre of the parent, with y growing downwards, so rows are laid
 * out by arithmetic on the constants at the top. Key names, conflict notes and the capture prompt
 * are created as labels without text.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// Builds the options screen ("OptionsPanel", hidden until shown) under the menu's canvas: the game's
/// options on the left, the desktop's on the right, and a second page with every action's keys. Also the
/// music object, which lives outside the menu's layer so it keeps playing through a hunt.
/// </summary>
public static class OptionsBuilder
{
    /// <summary>
    /// Pitch of the left column only; row 4 sits at -250 + 4 * 96 = 134.
    /// </summary>
    private const float RowHeight = 96f;
    // The desktop column holds eight rows in the height the game's column gives six.
    private const float DesktopRowHeight = 80f;
    /// <summary>
    /// Distance of each column's centre from the sheet's middle, used as -380 and 380. Binding rows
    /// are 720 wide, so they span 20 to 740 on each side, inside the sheet's half width of 820.
    /// </summary>
    private const float ColumnX = 380f;
    private const float FirstRowY = -250f;
    /// <summary>
    /// Includes the gap: a row's background is 8 shorter, so 54 tall with 8 between neighbours.
    /// </summary>
    private const float BindingRowHeight = 62f;
    /// <summary>
    /// Two columns are laid out, so there is room for 22 actions. Eleven rows end at -300 + 10 * 62
    /// + 27 = 347, just above the capture prompt, whose box starts at 361.
    /// </summary>
    private const int BindingRowsPerColumn = 11;

    private static readonly Color4 Backdrop = new(0f, 0f, 0f, 0.6f);
    private static readonly Color4 Sheet = new(0.13f, 0.1f, 0.07f);
    private static readonly Color4 Parchment = new(0.93f, 0.86f, 0.68f);
    /// <summary>
    /// For secondary text: the key column headings and the line under each scheme's name.
    /// </summary>
    private static readonly Color4 Muted = new(0.75f, 0.68f, 0.52f);
    private static readonly Color4 Wood = new(0.55f, 0.38f, 0.18f);
    private static readonly Color4 Box = new(0.28f, 0.22f, 0.15f);
    /// <summary>
    /// Not just for check marks: the section headings, values, slider fills and capture prompt
    /// share it, so changing it recolours them all.
    /// </summary>
    private static readonly Color4 Tick = new(0.95f, 0.78f, 0.25f);
    private static readonly Color4 Slot = new(0.3f, 0.24f, 0.17f);
    private static readonly Color4 ConflictInk = new(1f, 0.45f, 0.35f);

    /// <summary>The options panel under the menu's canvas and the music beside the menu.</summary>
    public static OptionsMenu Build(SceneBuilder scene, GameObject menuCanvas, MenuMainLoop menu)
    {
        // Built ahead of the panel so that the options component can be handed the finished music
        // object below.
        var music = BuildMusic(scene, menu);

        var panelObj = scene.CreateObject(OptionsMenu.PanelName, menuCanvas);
        // The backdrop is a component of the panel object itself, so hiding the panel takes the
        // dimming away together with the sheet.
        var backdrop = panelObj.AddComponent<UiImage>();
        backdrop.Size = new Vector2(UiElement.ReferenceWidth * 3f, UiElement.ReferenceHeight * 3f);
        backdrop.Color = Backdrop;
        var options = panelObj.AddComponent<OptionsMenu>();
        options.OurMenuMainLoop = menu;
        // Takes the menu's own main loop when it has one, otherwise looks for the one held by the
        // object tagged AreaParts. Every step of the lookup tolerates a missing object, so the
        // result can be null.
        options.OurMainLoop = menu.OurMainLoop ?? scene.World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>()?.OurMainLoop;
        options.OurChooseControlSystem = menu.ChooseControlSystem;
        options.OurMenuMusic = music;

        // The backdrop is the size of three screens; the sheet is the layout's own frame.
        var sheet = Image(scene, panelObj, "OptionsSheet", UiAnchor.Center, Vector2.Zero, new Vector2(1640, 1000), Sheet, roundness: 0.04f);

        // Each page hangs from its own empty object under the sheet, so switching pages only means
        // switching two objects on or off.
        var main = scene.CreateObject("OptionsMainPage", sheet.GameObject);
        options.MainPageObj = main;
        BuildMainPage(scene, main, options);

        var keys = scene.CreateObject("KeyBindingsPanel", sheet.GameObject);
        options.KeyBindingsPageObj = keys;
        BuildKeyBindingsPage(scene, keys, options);
        // Hidden after it is filled; the main page stays active and is therefore the one seen when
        // the panel is first shown.
        keys.SetActive(false);

        DesktopOptions.LoadBindings(scene.World);
        // Done last, once both pages are complete. The returned component sits on this hidden
        // object, so callers should keep the reference.
        panelObj.SetActive(false);
        return options;
    }

    /// <summary>The pause scroll's Options button, which opens these options over the paused hunt.</summary>
    public static UiButton HuntOptionsButton(SceneBuilder scene, GameObject parent, MainLoop mainLoop, Vector2 offset)
    {
        // The click goes through a static method with the captured main loop, so the pause scroll
        // needs no reference to an options panel. The caller chooses the offset, which counts from
        // the right anchor, unlike the centred buttons of the panel.
        return WoodButton(scene, parent, "OptionsButton", "OptionsLabel", OptionsText.SettingsLabel, UiAnchor.Right, offset, new Vector2(230, 64), 34f, () => OptionsMenu.OpenOverHunt(mainLoop));
    }

    private static MenuMusic BuildMusic(SceneBuilder scene, MenuMainLoop menu)
    {
        // No parent is passed, which keeps this object out of the canvas hierarchy that holds the
        // panel.
        var obj = scene.CreateObject("Music");
        var music = obj.AddComponent<MenuMusic>();
        music.OurMenuMainLoop = menu;
        // Reading a theme for the first time composes its samples, so the first build of a run
        // pays for both pieces here; later builds reuse the same clips.
        music.MusicTheme = Theme(scene, obj, MusicThemes.MenuTheme);
        music.HuntTheme = Theme(scene, obj, MusicThemes.HuntTheme);
        return music;
    }

    /// <summary>
    /// Gives each theme its own looping source, so the two volumes can be set independently.
    /// </summary>
    private static AudioSource Theme(SceneBuilder scene, GameObject parent, AudioClip clip)
    {
        var source = Sound(scene, parent, clip);
        source.Loop = true;
        // Starts silent, so neither theme is heard until its volume is raised.
        source.Volume = 0f;
        return source;
    }

    /// <summary>
    /// Lays out the game's column, the desktop's column, the two bottom buttons and finally the
    /// language row. The order matters for drawing, since later objects lie over earlier ones.
    /// </summary>
    private static void BuildMainPage(SceneBuilder scene, GameObject page, OptionsMenu options)
    {
        Text(scene, page, "OptionsTitle", OptionsText.SettingsLabel, new Vector2(0, -430), new Vector2(800, 90), 72f, Parchment, UiTextAlign.Center);
        Text(scene, page, "ControlsHeading", OptionsText.ControlsLabel, new Vector2(-ColumnX, -340), new Vector2(680, 60), 44f, Tick, UiTextAlign.Center);
        Text(scene, page, "DesktopHeading", OptionsText.DesktopLabel, new Vector2(ColumnX, -340), new Vector2(680, 60), 44f, Tick, UiTextAlign.Center);

        // The game's options.
        var left = -ColumnX;
        SchemeButtons(scene, page, options, Row(left, 0));
        options.MusicCheckbox = Toggle(scene, page, "Music", OptionsText.MusicLabel, Row(left, 1), options.MusicClicked);
        // The step and the number of decimals belong together: steps of 0.05 need two decimals or
        // some clicks would not change the shown number. The desktop sliders follow the same rule,
        // with 0.1 and one decimal, or 5 and none.
        options.SensitivitySliderUI = Slider(scene, page, "Sensitivity", OptionsText.SensitivityLabel, Row(left, 2), OptionsMenu.SensitivityMin, OptionsMenu.SensitivityMax, 0.05f, 2, options.OnSliderChange);
        options.GyroCheckbox = Toggle(scene, page, "Gyro", OptionsText.GyroLabel, Row(left, 3), options.GyroClicked);
        // The toggle component sits on the row object, so this is the whole row, label and box
        // together, and not just the checkbox.
        options.GyroCheckboxObj = options.GyroCheckbox.GameObject;
        // Without a gyro this row moves up from y 134 to y 38, which is the place of the gyro row.
        // That row is created either way, so it must not be showing when the gyro is unavailable.
        // The choice is made once, while building.
        options.InvertYCheckbox = Toggle(scene, page, "InvertY", OptionsText.InvertLabel, Row(left, options.GyroAvailable ? 4 : 3), options.InvertYClicked);
        options.KeysCheckbox = Toggle(scene, page, "Keys", OptionsText.HintsLabel, Row(left, options.GyroAvailable ? 5 : 4), options.KeysClicked);

        // The desktop's own.
        options.MouseSensitivitySlider = Slider(scene, page, "MouseSensitivity", OptionsText.MouseSensitivityLabel, DesktopRow(0), DesktopOptions.TurnSensitivityMin, DesktopOptions.TurnSensitivityMax, 0.1f, 1, options.MouseSensitivityChanged);
        options.StickSensitivitySlider = Slider(scene, page, "StickSensitivity", OptionsText.StickSensitivityLabel, DesktopRow(1), DesktopOptions.TurnSensitivityMin, DesktopOptions.TurnSensitivityMax, 0.1f, 1, options.StickSensitivityChanged);
        options.FieldOfViewSlider = Slider(scene, page, "FieldOfView", OptionsText.FieldOfViewLabel, DesktopRow(2), DesktopOptions.FieldOfViewMin, DesktopOptions.FieldOfViewMax, 5f, 0, options.FieldOfViewChanged);
        options.FullscreenCheckbox = Toggle(scene, page, "Fullscreen", OptionsText.FullscreenLabel, DesktopRow(3), options.FullscreenClicked);
        options.AntialiasingCheckbox = Toggle(scene, page, "Antialiasing", OptionsText.AntialiasingLabel, DesktopRow(4), options.AntialiasingClicked);
        options.OnScreenControlsCheckbox = Toggle(scene, page, "OnScreenControls", OptionsText.OnScreenControlsLabel, DesktopRow(5), options.OnScreenControlsClicked);

        // The last argument but one is the text key for a cap of zero, which reads as words and
        // not as a number.
        options.FrameCapChoice = Choice(scene, page, "FrameCap", OptionsText.FrameCapLabel, DesktopRow(6), FrameRateChoice.Caps, OptionsText.NoFrameCapLabel, options.FrameCapChanged);
        // Row 7 is the last that fits: its centre is at -250 + 7 * 80 = 310 and its box ends at
        // 340, while the buttons below begin at 355.
        options.VSyncCheckbox = Toggle(scene, page, "VSync", OptionsText.VSyncLabel, DesktopRow(7), options.VSyncClicked);

        WoodButton(scene, page, "KeyBindingsButton", "KeyBindingsLabel", OptionsText.KeyBindingsLabel, UiAnchor.Center, new Vector2(-230, 400), new Vector2(380, 90), 40f, options.ShowKeyBindings);
        WoodButton(scene, page, "CloseButton", "CloseLabel", OptionsText.CloseLabel, UiAnchor.Center, new Vector2(230, 400), new Vector2(380, 90), 40f, options.Close);

        // Last on the page, so its open list lies over every other control.
        var language = Row(left, options.GyroAvailable ? 6 : 5);
        RowLabel(scene, scene.CreateObject("LanguageRow", page), "LanguageLabel", TextKeys.Language, language);
        // The list opens upwards because the bottom buttons lie directly beneath this row. The
        // control starts 30 left of the row's centre (115 - 145), which leaves 10 after the
        // label's right edge at -40.
        LanguageMenuBuilder.Build(scene, page, language + new Vector2(115, 0), new Vector2(290, 64), opensUp: true);
    }

    /// <summary>
    /// Rows count from 0 at the top; the result is the row's centre, from which its parts are
    /// offset.
    /// </summary>
    private static Vector2 Row(float columnX, int row) => new(columnX, FirstRowY + row * RowHeight);

    private static Vector2 DesktopRow(int row) => new(ColumnX, FirstRowY + row * DesktopRowHeight);

    // Laid out as a slider's row, its value where the slider's track is.
    private static OptionChoice Choice(SceneBuilder scene, GameObject page, string name, string labelKey, Vector2 at, int[] values, string zeroKey, Action<int> onChanged)
    {
        // The row object is given no position of its own; its children each carry the full offset
        // from the page's centre.
        var row = scene.CreateObject(name + "Row", page);
        RowLabel(scene, row, name + "Label", labelKey, at);
        // The component must exist before the two buttons, whose clicks are bound to its step
        // methods.
        var choice = row.AddComponent<OptionChoice>();
        choice.Values = values;
        choice.ZeroKey = zeroKey;
        var down = Button(scene, row, name + "Down", UiAnchor.Center, at + new Vector2(55, 0), new Vector2(50, 50), Box, roundness: 0.3f);
        down.OnClick = choice.StepDown;
        Label(scene, down.GameObject, name + "DownLabel", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50), 36f, Parchment).Text = "-";
        var value = Label(scene, row, name + "Value", UiAnchor.Center, at + new Vector2(170, 0), new Vector2(160, 50), 30f, Tick);
        value.Align = UiTextAlign.Center;
        // The text is fitted to the same 160 as the label's box, so a long translation stays
        // between the minus and plus buttons.
        value.Localize(zeroKey, TextScope.Menu, fitWidth: 160f);
        choice.ValueLabel = value;
        var up = Button(scene, row, name + "Up", UiAnchor.Center, at + new Vector2(285, 0), new Vector2(50, 50), Box, roundness: 0.3f);
        up.OnClick = choice.StepUp;
        Label(scene, up.GameObject, name + "UpLabel", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50), 36f, Parchment).Text = "+";
        // Needs at least one entry in values: an empty array throws here.
        choice.SetValueWithoutNotify(values[0]);
        // Attached after the starting value is set, so building the row cannot report a change to
        // the options.
        choice.OnChanged = onChanged;
        return choice;
    }

    private static void SchemeButtons(SceneBuilder scene, GameObject page, OptionsMenu options, Vector2 at)
    {
        var row = scene.CreateObject("SchemeRow", page);
        RowLabel(scene, row, "SchemeLabel", OptionsText.SchemeLabel, at);
        (options.EasyCanvasGroup, options.EasyControlsImage) = SchemeButton(scene, row, "EasyButton", OptionsText.EasyLabel, at + new Vector2(80, 0), options.ChangeControlsEasy);
        (options.ExpertCanvasGroup, options.ExpertControlsImage) = SchemeButton(scene, row, "ExpertButton", OptionsText.ExpertLabel, at + new Vector2(250, 0), options.ChangeControlsExpert);
    }

    /// <summary>
    /// Returns the button's canvas group and its lower label, letting the options restyle the whole
    /// button and fill in the line under its name. That label is created without text.
    /// </summary>
    private static (CanvasGroup, UiLabel) SchemeButton(SceneBuilder scene, GameObject parent, string name, string labelKey, Vector2 at, Action onClick)
    {
        var button = Button(scene, parent, name, UiAnchor.Center, at, new Vector2(160, 80), Wood, roundness: 0.25f);
        button.OnClick = onClick;
        var group = button.GameObject.AddComponent<CanvasGroup>();
        Text(scene, button.GameObject, name + "Label", labelKey, new Vector2(0, -14), new Vector2(160, 40), 32f, Parchment, UiTextAlign.Center);
        var picture = Label(scene, button.GameObject, name + "Picture", UiAnchor.Center, new Vector2(0, 20), new Vector2(160, 30), 24f, Muted);
        return (group, picture);
    }

    private static OptionToggle Toggle(SceneBuilder scene, GameObject page, string name, string labelKey, Vector2 at, Action onClicked)
    {
        var row = scene.CreateObject(name + "Row", page);
        RowLabel(scene, row, name + "Label", labelKey, at);
        var box = Button(scene, row, name + "Checkbox", UiAnchor.Center, at + new Vector2(60, 0), new Vector2(60, 60), Box, roundness: 0.2f);
        var tick = Image(scene, box.GameObject, name + "Tick", UiAnchor.Center, Vector2.Zero, new Vector2(36, 36), Tick, roundness: 0.2f);
        // The mark covers the middle of the box; ignoring the pointer lets a click there reach the
        // box beneath.
        tick.RaycastTarget = false;
        var toggle = row.AddComponent<OptionToggle>();
        toggle.CheckMark = tick.GameObject;
        box.OnClick = toggle.Click;
        // The new value is dropped: the handlers take no argument, so they have to find the state
        // for themselves.
        toggle.OnChanged = _ => onClicked();
        return toggle;
    }

    /// <summary>
    /// Around the row's centre the parts run from left to right: label -340 to -80, value -80 to
    /// 10, minus 30 to 80, track 90 to 250, plus 260 to 310. Widening one means moving its
    /// neighbours.
    /// </summary>
    private static OptionSlider Slider(SceneBuilder scene, GameObject page, string name, string labelKey, Vector2 at, float min, float max, float step, int decimals, Action<float> onChanged)
    {
        var row = scene.CreateObject(name + "Row", page);
        RowLabel(scene, row, name + "Label", labelKey, at, width: 260f);
        var slider = row.AddComponent<OptionSlider>();
        slider.Min = min;
        slider.Max = max;
        slider.Step = step;
        slider.Decimals = decimals;

        var down = Button(scene, row, name + "Down", UiAnchor.Center, at + new Vector2(55, 0), new Vector2(50, 50), Box, roundness: 0.3f);
        down.OnClick = slider.StepDown;
        Label(scene, down.GameObject, name + "DownLabel", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50), 36f, Parchment).Text = "-";
        // The track is a button, not a plain image, so that it receives the pointer itself; the
        // fill and knob drawn over it ignore the pointer for that reason.
        var track = Button(scene, row, name + "Track", UiAnchor.Center, at + new Vector2(170, 0), new Vector2(160, 18), Box, roundness: 0.5f);
        slider.Track = track;
        // As wide as the track, so it looks full, with the knob in the middle, until the slider is
        // given a value; none is set in this method.
        var fill = Image(scene, track.GameObject, name + "Fill", UiAnchor.Center, Vector2.Zero, new Vector2(160, 18), Tick, roundness: 0.5f);
        fill.RaycastTarget = false;
        slider.Fill = fill;
        var knob = Image(scene, track.GameObject, name + "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(28, 40), Parchment, roundness: 0.4f);
        knob.RaycastTarget = false;
        slider.Knob = knob;
        var up = Button(scene, row, name + "Up", UiAnchor.Center, at + new Vector2(285, 0), new Vector2(50, 50), Box, roundness: 0.3f);
        up.OnClick = slider.StepUp;
        Label(scene, up.GameObject, name + "UpLabel", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50), 36f, Parchment).Text = "+";
        var value = Label(scene, row, name + "Value", UiAnchor.Center, at + new Vector2(-35, 0), new Vector2(90, 50), 30f, Tick);
        value.Align = UiTextAlign.Right;
        slider.ValueLabel = value;
        slider.OnChanged = onChanged;
        return slider;
    }

    // Left-aligned from 340 left of the row's centre; a slider's row keeps clear of its value on the right.
    private static void RowLabel(SceneBuilder scene, GameObject parent, string name, string labelKey, Vector2 at, float width = 300f) =>
        Text(scene, parent, name, labelKey, at + new Vector2(-340 + width / 2f, 0), new Vector2(width, 60), 34f, Parchment, UiTextAlign.Left);

    private static void BuildKeyBindingsPage(SceneBuilder scene, GameObject page, OptionsMenu options)
    {
        Text(scene, page, "KeyBindingsTitle", OptionsText.KeyBindingsLabel, new Vector2(0, -440), new Vector2(800, 80), 64f, Parchment, UiTextAlign.Center);
        // One row for each action, with the index cast straight to GameAction. The enum's values
        // must therefore run from 0 to ActionCount - 1 without gaps, and rows[i] belongs to action
        // i.
        var rows = new OptionsMenu.BindingRow[InputBindings.ActionCount];
        for (var i = 0; i < rows.Length; i++)
        {
            var column = i / BindingRowsPerColumn;
            var x = column == 0 ? -ColumnX : ColumnX;
            // The remainder is taken before the multiplication. Action 13 falls in column 1 at row
            // 2, so x is 380 and y is -300 + 2 * 62 = -176.
            var y = -300f + i % BindingRowsPerColumn * BindingRowHeight;
            // True at the top of each column, so the right one gets headings only if there are
            // enough actions to reach it.
            if (i % BindingRowsPerColumn == 0)
            {
                ColumnHeadings(scene, page, x, column);
            }

            rows[i] = BindingRow(scene, page, options, (GameAction)i, new Vector2(x, y));
        }

        options.BindingRows = rows;
        var prompt = Label(scene, page, "CapturePrompt", UiAnchor.Center, new Vector2(0, 386), new Vector2(1500, 50), 32f, Tick);
        // Hidden and without text until a key is being captured.
        prompt.GameObject.SetActive(false);
        options.CapturePromptLabel = prompt;

        WoodButton(scene, page, "ResetKeysButton", "ResetKeysLabel", OptionsText.ResetKeysLabel, UiAnchor.Center, new Vector2(-230, 455), new Vector2(380, 70), 34f, options.ResetBindings);
        WoodButton(scene, page, "BackButton", "BackLabel", OptionsText.BackLabel, UiAnchor.Center, new Vector2(230, 455), new Vector2(380, 70), 34f, options.ShowMainPage);
    }

    private static void ColumnHeadings(SceneBuilder scene, GameObject page, float x, int column)
    {
        var y = -360f;
        // The offset 45 is the midpoint of the primary and secondary slots at -25 and 115, so one
        // heading spans both. The column number keeps the object names distinct.
        Text(scene, page, "KeysHeading" + column, OptionsText.KeyboardColumnLabel, new Vector2(x + 45, y), new Vector2(280, 44), 28f, Muted, UiTextAlign.Center);
        Text(scene, page, "PadHeading" + column, OptionsText.GamepadColumnLabel, new Vector2(x + 268, y), new Vector2(170, 44), 28f, Muted, UiTextAlign.Center);
    }

    /// <summary>
    /// The label and slots are children of the background, so their offsets count from the row's
    /// centre and the row moves as one. The slots span -90 to 40, 50 to 180 and 183 to 353, inside
    /// the half width of 360.
    /// </summary>
    private static OptionsMenu.BindingRow BindingRow(SceneBuilder scene, GameObject page, OptionsMenu options, GameAction action, Vector2 at)
    {
        // The enum member's name becomes part of the object names, so renaming an action renames
        // its objects too.
        var name = action.ToString();
        var background = Image(scene, page, "Bind" + name, UiAnchor.Center, at, new Vector2(720, BindingRowHeight - 8f), OptionsMenu.RowColour, roundness: 0.2f);
        background.RaycastTarget = false;
        var row = new OptionsMenu.BindingRow { Action = action, Background = background };
        // Raised by 8 to make room for the conflict line below it.
        var label = Label(scene, background.GameObject, "Bind" + name + "Label", UiAnchor.Center, new Vector2(-240, -8), new Vector2(220, 40), 28f, Parchment);
        label.Align = UiTextAlign.Left;
        label.Localize(OptionsText.ActionKey(action), TextScope.Menu, fitWidth: 220f);
        row.Conflict = Label(scene, background.GameObject, "Bind" + name + "Conflict", UiAnchor.Center, new Vector2(-240, 20), new Vector2(220, 26), 20f, ConflictInk);
        row.Conflict.Align = UiTextAlign.Left;
        row.Primary = SlotButton(scene, background.GameObject, options, action, BindingSlot.Primary, new Vector2(-25, 0));
        row.Secondary = SlotButton(scene, background.GameObject, options, action, BindingSlot.Secondary, new Vector2(115, 0));
        row.Pad = SlotButton(scene, background.GameObject, options, action, BindingSlot.Pad, new Vector2(268, 0));
        return row;
    }

    /// <summary>
    /// Returns the label and not the button, because the row keeps it as the place where the bound
    /// key's name is shown.
    /// </summary>
    private static UiLabel SlotButton(SceneBuilder scene, GameObject parent, OptionsMenu options, GameAction action, BindingSlot slot, Vector2 at)
    {
        var width = slot == BindingSlot.Pad ? 170f : 130f;
        var button = Button(scene, parent, "Bind" + action + slot, UiAnchor.Center, at, new Vector2(width, 52), Slot, roundness: 0.25f);
        // Captures this call's own parameters, so each button keeps its action and slot. A lambda
        // over the loop counter in the page builder would see its final value instead.
        button.OnClick = () => options.BeginCapture(action, slot);
        return Label(scene, button.GameObject, "Bind" + action + slot + "Key", UiAnchor.Center, Vector2.Zero, new Vector2(width, 52), 24f, Color4.White);
    }

    // A wooden button with its localised label across it in parchment.
    private static UiButton WoodButton(SceneBuilder scene, GameObject parent, string name, string labelName, string labelKey, UiAnchor anchor, Vector2 offset, Vector2 size, float fontSize, Action onClick)
    {
        var button = Button(scene, parent, name, anchor, offset, size, Wood, roundness: 0.3f);
        button.OnClick = onClick;
        // The label has the button's full size, so its text is fitted to the button's width.
        Text(scene, button.GameObject, labelName, labelKey, Vector2.Zero, size, fontSize, Parchment, UiTextAlign.Center);
        return button;
    }

    /// <summary>
    /// Takes a text key, not the words themselves, and looks it up in the menu's scope. The box
    /// width doubles as the fitting width, so a caller sizes the box for the longest text it should
    /// hold.
    /// </summary>
    private static UiLabel Text(SceneBuilder scene, GameObject parent, string name, string labelKey, Vector2 offset, Vector2 size, float fontSize, Color4 colour, UiTextAlign align)
    {
        var label = Label(scene, parent, name, UiAnchor.Center, offset, size, fontSize, colour);
        label.Align = align;
        label.Localize(labelKey, TextScope.Menu, fitWidth: size.X);
        return label;
    }
}
