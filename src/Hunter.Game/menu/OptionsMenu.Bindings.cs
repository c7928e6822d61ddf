using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>The key bindings page: a row per action, a click on a slot waits for the next key or button.</summary>
public sealed partial class OptionsMenu
{
    private const int KeyCount = (int)Key.PadRight + 1;

    /// <summary>Per action: the three slot labels (keyboard, keyboard, gamepad) and the conflict note.</summary>
    public BindingRow[] BindingRows = Array.Empty<BindingRow>();

    /// <summary>Says which slot waits for a key, and how to leave it.</summary>
    public UiLabel? CapturePromptLabel;

    private bool _capturing;
    private GameAction _captureAction;
    private BindingSlot _captureSlot;
    private int _shownVersion = -1;

    public sealed class BindingRow
    {
        public GameAction Action;
        public UiLabel? Primary;
        public UiLabel? Secondary;
        public UiLabel? Pad;
        public UiLabel? Conflict;
        public UiImage? Background;
    }

    public bool Capturing => _capturing;

    /// <summary>A click on a slot: the next key pressed (a gamepad button for the pad slot) goes there.</summary>
    public void BeginCapture(GameAction action, BindingSlot slot)
    {
        _capturing = true;
        _captureAction = action;
        _captureSlot = slot;
        if (CapturePromptLabel != null)
        {
            var format = OptionsText.Get(slot == BindingSlot.Pad ? OptionsText.PressButtonLabel : OptionsText.PressKeyLabel, MenuLanguage);
            CapturePromptLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, OptionsText.ActionName(action, MenuLanguage));
            CapturePromptLabel.GameObject.SetActive(true);
        }

        // The slot that waits shows it; the next refresh writes its key back.
        foreach (var row in BindingRows)
        {
            if (row.Action == action)
            {
                SetText(slot switch { BindingSlot.Primary => row.Primary, BindingSlot.Secondary => row.Secondary, _ => row.Pad }, "...");
            }
        }
    }

    public void CancelCapture()
    {
        if (_capturing)
        {
            _shownVersion = -1;
        }

        _capturing = false;
        CapturePromptLabel?.GameObject.SetActive(false);
    }

    /// <summary>Every action back to the keys it shipped with, stored.</summary>
    public void ResetBindings()
    {
        CancelCapture();
        World.Input.Bindings.ResetToDefaults();
        for (var i = 0; i < InputBindings.ActionCount; i++)
        {
            World.Prefs.DeleteKey(SaveKeys.DesktopBind((GameAction)i));
        }

        World.Prefs.Save();
    }

    /// <summary>Puts a key in a slot and stores the action's keys; a key that does not fit the slot is refused.</summary>
    public bool Rebind(GameAction action, BindingSlot slot, Key key)
    {
        if (!World.Input.Bindings.Set(action, slot, key))
        {
            return false;
        }

        DesktopOptions.SaveBinding(World, action);
        World.Prefs.Save();
        return true;
    }

    private void CaptureUpdate()
    {
        var input = World.Input;
        if (input.WasPressed(Key.Escape))
        {
            CancelCapture();
            return;
        }

        if (input.WasPressed(Key.Backspace))
        {
            Rebind(_captureAction, _captureSlot, Key.None);
            CancelCapture();
            return;
        }

        for (var k = 1; k < KeyCount; k++)
        {
            var key = (Key)k;
            // F11 stays the window's fullscreen key, F3 the frame-rate meter's, the backquote the console's.
            if (key is not (Key.F11 or Key.F3 or GameConsole.ToggleKey) && input.WasPressed(key) && InputBindings.Fits(_captureSlot, key))
            {
                Rebind(_captureAction, _captureSlot, key);
                CancelCapture();
                return;
            }
        }
    }

    /// <summary>Writes every row's key names and conflict notes; runs only when the table changed.</summary>
    public void RefreshBindings()
    {
        var bindings = World.Input.Bindings;
        _shownVersion = bindings.Version;
        foreach (var row in BindingRows)
        {
            var binding = bindings[row.Action];
            SetText(row.Primary, OptionsText.KeyName(binding.Primary));
            SetText(row.Secondary, OptionsText.KeyName(binding.Secondary));
            SetText(row.Pad, OptionsText.KeyName(binding.Pad));
            var conflict = bindings.ConflictOf(row.Action);
            if (row.Conflict != null)
            {
                row.Conflict.Text = conflict is { } other
                    ? string.Format(System.Globalization.CultureInfo.InvariantCulture, OptionsText.Get(OptionsText.ConflictLabel, MenuLanguage), OptionsText.ActionName(other, MenuLanguage))
                    : string.Empty;
            }

            if (row.Background != null)
            {
                row.Background.Color = conflict.HasValue ? ConflictRowColour : RowColour;
            }
        }
    }

    /// <summary>The text a row shows for the conflict, empty when the action's keys are its own.</summary>
    public string ConflictText(GameAction action)
    {
        foreach (var row in BindingRows)
        {
            if (row.Action == action)
            {
                return row.Conflict?.Text ?? string.Empty;
            }
        }

        return string.Empty;
    }

    public static readonly Color4 RowColour = new(1f, 1f, 1f, 0.06f);
    public static readonly Color4 ConflictRowColour = new(0.9f, 0.2f, 0.15f, 0.35f);

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
