using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>
/// A row of the options screen that steps through a short list of values with its - and + buttons (the
/// frame cap), stopping at either end. A value set from code does not call the change handler.
/// </summary>
public sealed class OptionChoice : Component
{
    public int[] Values = [];

    public UiLabel? ValueLabel;

    /// <summary>The text key shown for 0 (no limit); any other value shows as its number.</summary>
    public string ZeroKey = string.Empty;

    /// <summary>Called with the new value after the player stepped.</summary>
    public Action<int>? OnChanged;

    private int _index;

    public int Value => Values.Length == 0 ? 0 : Values[_index];

    /// <summary>Shows a value; one not in the list shows the first.</summary>
    public void SetValueWithoutNotify(int value)
    {
        _index = Math.Max(0, Array.IndexOf(Values, value));
        ShowValue();
    }

    public void StepDown() => Step(-1);

    public void StepUp() => Step(1);

    private void Step(int by)
    {
        var next = Math.Clamp(_index + by, 0, Math.Max(0, Values.Length - 1));
        if (next == _index)
        {
            return;
        }

        _index = next;
        ShowValue();
        OnChanged?.Invoke(Value);
    }

    private void ShowValue()
    {
        if (ValueLabel == null)
        {
            return;
        }

        // The "no limit" word follows the menu's language like the row's own label.
        if (Value == 0 && ZeroKey.Length > 0)
        {
            ValueLabel.ShowKey(ZeroKey);
            return;
        }

        if (ValueLabel.GetComponent<LocalizedLabel>() is { } localized)
        {
            // A number reads the same in every language; the text "{0}" keeps the label on a key of its own.
            localized.Argument = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            localized.Key = OptionsText.NumberLabel;
            localized.Apply(localized.LanguageNo);
            return;
        }

        ValueLabel.Text = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
