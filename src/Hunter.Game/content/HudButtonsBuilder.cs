/*
 * Adds four controls to the director's canvas: options, star-burst tracker, tutorial skip and
 * aim-sensitivity slider. Build creates each one, binds it to a MainLoop method or component, and
 * stores the objects that get shown and hidden later back in MainLoop. The canvas must therefore
 * be set before Build runs. HudWiring.Link must come after it, because it passes the skip button
 * and slider on to the ranger and the message HUD.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The hunt's remaining buttons: options and the star-burst tracker beside the pause button, and the
/// tutorial's skip button and aim-sensitivity slider. Each is bound to the director's operation of its name.
/// </summary>
public static class HudButtonsBuilder
{
    private static readonly Color4 Panel = new(0.05f, 0.07f, 0.06f, 0.55f);
    private static readonly Color4 Wood = new(0.36f, 0.22f, 0.11f, 0.9f);
    private static readonly Color4 Parchment = new(0.87f, 0.78f, 0.57f);
    private static readonly Color4 StarGold = new(1f, 0.85f, 0.25f);
    private static readonly Color4 StarGrey = new(0.55f, 0.55f, 0.55f);

    public static void Build(SceneBuilder scene, MainLoop mainLoop)
    {
        var canvas = mainLoop.CanvasGUIObj;
        // Without a canvas nothing is made, not even the HuntOptionsEscape component, and the
        // director's button fields keep the values they had.
        if (canvas == null)
        {
            return;
        }

        // Shares the tracker's anchor, height and 96-unit size. Their centres are 110 apart (-185
        // and -295), which leaves a gap of 14.
        var options = Button(scene, canvas, "OptionsButton", UiAnchor.TopRight, new Vector2(-185, 70), new Vector2(96, 96), Panel);
        options.OnClick = mainLoop.OptionsClicked;
        mainLoop.GameObject.AddComponent<HuntOptionsEscape>().OurMainLoop = mainLoop;
        // The pictures lie over the button, so they are taken out of raycasts to let the press
        // reach the button beneath.
        Image(scene, options.GameObject, "OptionsRing", UiAnchor.Center, Vector2.Zero, new Vector2(56, 56), Color4.White, "ring").RaycastTarget = false;
        Image(scene, options.GameObject, "OptionsHub", UiAnchor.Center, Vector2.Zero, new Vector2(20, 20), Color4.White, "circle").RaycastTarget = false;

        // Shown only when the tracker is owned; the director switches it and its two symbols.
        var tracker = Button(scene, canvas, "TrackerButton", UiAnchor.TopRight, new Vector2(-295, 70), new Vector2(96, 96), Panel);
        tracker.OnClick = mainLoop.TrackerToggle;
        // Both symbols have the same shape, size and place and differ only in colour, so just one
        // should be active at a time.
        var on = Image(scene, tracker.GameObject, "TrackerSymbolOn", UiAnchor.Center, Vector2.Zero, new Vector2(60, 60), StarGold, "plus");
        on.RaycastTarget = false;
        var off = Image(scene, tracker.GameObject, "TrackerSymbolOff", UiAnchor.Center, Vector2.Zero, new Vector2(60, 60), StarGrey, "plus");
        off.RaycastTarget = false;
        // Only the gold symbol is switched off, so the tracker shows grey when it first appears.
        on.GameObject.SetActive(false);
        tracker.GameObject.SetActive(false);
        mainLoop.TrackerButtonObj = tracker.GameObject;
        mainLoop.TrackerSymbolOn = on.GameObject;
        mainLoop.TrackerSymbolOff = off.GameObject;

        var skip = Button(scene, canvas, "TutorialSkipButton", UiAnchor.Top, new Vector2(0, 70), new Vector2(340, 84), Wood, roundness: 0.3f);
        skip.OnClick = mainLoop.TutorialEnd;
        Label(scene, skip.GameObject, "TutorialSkipLabel", UiAnchor.Center, Vector2.Zero, new Vector2(320, 60), 38f, Parchment).LocalizeToFit(TutorialLabels.Skip, TextScope.Hunt);
        skip.GameObject.SetActive(false);
        // HudWiring.Link copies this into the ranger's SkipTutorialButtonObj, so it has to be
        // assigned before Link runs.
        mainLoop.TutorialSkipButtonObj = skip.GameObject;

        // A button serves as the slider's track and gets no OnClick here;
        // TutorialSensitivitySlider receives it as Track. The 46-unit knob stands 6 units above
        // and below the 34-unit track.
        var slider = Button(scene, canvas, "TutorialSlider", UiAnchor.Left, new Vector2(330, 120), new Vector2(420, 34), Panel, roundness: 0.5f);
        var knob = Image(scene, slider.GameObject, "TutorialSliderKnob", UiAnchor.Center, Vector2.Zero, new Vector2(46, 46), Parchment, "circle");
        knob.RaycastTarget = false;
        var label = Label(scene, slider.GameObject, "TutorialSliderLabel", UiAnchor.Top, new Vector2(0, -36), new Vector2(420, 44), 30f, Color4.White);
        var control = slider.GameObject.AddComponent<TutorialSensitivitySlider>();
        control.OurMainLoop = mainLoop;
        control.Track = slider;
        control.Knob = knob;
        control.ValueLabel = label;
        slider.GameObject.SetActive(false);
        mainLoop.TutorialSliderObj = slider.GameObject;
    }
}
