namespace Hunter.Platform;

/// <summary>
/// A look laid over one camera's picture: the camera is drawn into an off-screen picture, which is then
/// drawn through the named shader with the values set here. A host that cannot draw the shader, or a
/// headless run, leaves the picture as it is.
/// </summary>
public sealed class ImageEffect : Component
{
    /// <summary>Values beyond this many per kind are ignored; shaders take a handful.</summary>
    public const int MaxValues = 12;

    private readonly string[] _floatNames = new string[MaxValues];
    private readonly float[] _floatValues = new float[MaxValues];
    private readonly string[] _colorNames = new string[MaxValues];
    private readonly Color4[] _colorValues = new Color4[MaxValues];

    /// <summary>The host's name for the shader, e.g. "NightVision".</summary>
    public string ShaderName = string.Empty;

    public int FloatCount { get; private set; }

    public int ColorCount { get; private set; }

    public void SetFloat(string name, float value)
    {
        var at = IndexOf(_floatNames, FloatCount, name);
        if (at < 0)
        {
            if (FloatCount >= MaxValues)
            {
                return;
            }

            at = FloatCount++;
            _floatNames[at] = name;
        }

        _floatValues[at] = float.IsFinite(value) ? value : 0f;
    }

    public void SetColor(string name, Color4 value)
    {
        var at = IndexOf(_colorNames, ColorCount, name);
        if (at < 0)
        {
            if (ColorCount >= MaxValues)
            {
                return;
            }

            at = ColorCount++;
            _colorNames[at] = name;
        }

        _colorValues[at] = value;
    }

    public bool TryGetFloat(string name, out float value)
    {
        var at = IndexOf(_floatNames, FloatCount, name);
        value = at < 0 ? 0f : _floatValues[at];
        return at >= 0;
    }

    public bool TryGetColor(string name, out Color4 value)
    {
        var at = IndexOf(_colorNames, ColorCount, name);
        value = at < 0 ? default : _colorValues[at];
        return at >= 0;
    }

    public string FloatName(int index) => _floatNames[index];

    public float FloatValue(int index) => _floatValues[index];

    public string ColorName(int index) => _colorNames[index];

    public Color4 ColorValue(int index) => _colorValues[index];

    private static int IndexOf(string[] names, int count, string name)
    {
        for (var i = 0; i < count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
