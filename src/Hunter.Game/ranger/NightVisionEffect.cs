using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The goggles' look on the game camera: amplified light in green, a slight lens bend, grain and a dark
/// rim. Its material (the camera's picture effect) is made on first use and dropped when it is switched
/// off; without a shader the host can draw it switches itself off, and the picture stays as it is.
/// </summary>
public sealed class NightVisionEffect : Component
{
    public const string ShaderName = "NightVision";

    public string? Shader = ShaderName;
    public float Contrast = 2f;
    public float Brightness = 1f;
    public Color4 NightVisionColor = Color4.White;

    /// <summary>A picture for the rim; the built-in shader draws its own rim, so none is needed.</summary>
    public string? VignetteTexture;
    public float Distortion = 0.2f;
    public float Scale = 0.8f;
    public float RandomValue;

    private ImageEffect? _material;
    private int _frame;

    /// <summary>The picture effect while the goggles are on; null while off.</summary>
    public ImageEffect? Material => _material;

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(Shader) || !World.Render.IsImageShaderSupported(Shader))
        {
            Enabled = false;
            return;
        }

        if (_material == null || _material.IsDestroyed)
        {
            _material = GameObject.AddComponent<ImageEffect>();
        }

        _material.ShaderName = Shader;
        _material.Enabled = true;
        ApplyValues();
    }

    protected override void OnDisable()
    {
        if (_material != null && !_material.IsDestroyed)
        {
            World.Destroy(_material);
        }

        _material = null;
    }

    protected override void LateUpdate()
    {
        _frame++;
        ApplyValues();
    }

    private void ApplyValues()
    {
        var material = _material;
        if (material == null)
        {
            return;
        }

        material.SetFloat("_Contrast", Contrast);
        material.SetFloat("_Brightness", Brightness);
        material.SetColor("_NightVisionColor", NightVisionColor);
        // The grain moves every frame from the scene's seed, without touching the game's own random draws.
        var moving = RandomValue + _frame * 0.618034f;
        material.SetFloat("_RandomValue", moving - MathF.Floor(moving));
        material.SetFloat("_distortion", Distortion);
        material.SetFloat("_scale", Scale);
    }
}
