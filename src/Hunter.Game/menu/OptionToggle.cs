using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>A check box of the options screen; a state set from code does not call the change handler.</summary>
public sealed class OptionToggle : Component
{
    public GameObject? CheckMark;

    /// <summary>Called with the new state after the player clicked.</summary>
    public Action<bool>? OnChanged;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void SetWithoutNotify(bool on)
    {
        _isOn = on;
        CheckMark?.SetActive(on);
    }

    /// <summary>The player's click: flips the box and tells the owner.</summary>
    public void Click()
    {
        SetWithoutNotify(!_isOn);
        OnChanged?.Invoke(_isOn);
    }
}
