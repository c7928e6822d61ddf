namespace Hunter.Platform;

/// <summary>
/// A drop-down list: a caption that shows the chosen entry and, while open, a list of entries to pick
/// from. The list object and the caption label are ordinary interface objects the builder lays out; this
/// keeps the value, opens and closes the list and reports a pick. A value set from code changes what the
/// caption shows but never calls <see cref="OnValueChanged"/>, so loading a saved choice cannot be
/// mistaken for the player making one.
/// </summary>
public sealed class UiDropdown : Component
{
    /// <summary>The entries' captions, in value order.</summary>
    public string[] Options = Array.Empty<string>();

    /// <summary>Shows the chosen entry's caption.</summary>
    public UiLabel? CaptionLabel;

    /// <summary>The list of entries, shown while the drop-down is open.</summary>
    public GameObject? ListObj;

    /// <summary>The entries' backgrounds in value order; the chosen one is drawn in <see cref="ChosenColor"/>.</summary>
    public UiImage?[] EntryImages = Array.Empty<UiImage?>();

    public Color4 EntryColor = Color4.White;

    public Color4 ChosenColor = Color4.White;

    /// <summary>Called with the new value when the player picks an entry other than the current one.</summary>
    public Action<int>? OnValueChanged;

    private int _value;

    public int Value
    {
        get => _value;
        set
        {
            _value = Options.Length == 0 ? 0 : Math.Clamp(value, 0, Options.Length - 1);
            RefreshShownValue();
        }
    }

    public bool IsOpen => ListObj is { ActiveSelf: true };

    // Before the first frame rather than at creation, so a drop-down put together in code after it was
    // added still starts closed.
    protected internal override void Start()
    {
        ListObj?.SetActive(false);
        RefreshShownValue();
    }

    /// <summary>The caption was clicked: opens the list, or closes it when open.</summary>
    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            ListObj?.SetActive(true);
        }
    }

    public void Close() => ListObj?.SetActive(false);

    /// <summary>The player picked an entry: the list closes and, when the value changed, the handler runs.</summary>
    public void Pick(int index)
    {
        Close();
        if ((uint)index >= (uint)Options.Length || index == _value)
        {
            return;
        }

        _value = index;
        RefreshShownValue();
        OnValueChanged?.Invoke(index);
    }

    public void RefreshShownValue()
    {
        if (CaptionLabel != null && (uint)_value < (uint)Options.Length)
        {
            CaptionLabel.Text = Options[_value];
        }

        for (var i = 0; i < EntryImages.Length; i++)
        {
            if (EntryImages[i] is { } image)
            {
                image.Color = i == _value ? ChosenColor : EntryColor;
            }
        }
    }
}
