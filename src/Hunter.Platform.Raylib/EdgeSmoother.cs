using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Anti-aliasing after the fact: the frame's 3D picture is drawn off-screen, then to the window through
/// a small edge filter that finds steps in brightness and blends along them. On a software rasteriser it
/// costs one extra pass of a few texture reads a pixel, where multisampling multiplies the work of every
/// triangle edge; the HUD is drawn after it, so text stays sharp.
/// </summary>
internal sealed class EdgeSmoother : IDisposable
{
    private const string Fragment330 = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 _resolution;
        out vec4 finalColor;
        float luma(vec3 c)
        {
            return dot(c, vec3(0.299, 0.587, 0.114));
        }
        void main()
        {
            vec2 px = 1.0 / _resolution;
            vec2 uv = fragTexCoord;
            vec3 rgbM = texture(texture0, uv).rgb;
            float lumaNW = luma(texture(texture0, uv + vec2(-1.0, -1.0) * px).rgb);
            float lumaNE = luma(texture(texture0, uv + vec2(1.0, -1.0) * px).rgb);
            float lumaSW = luma(texture(texture0, uv + vec2(-1.0, 1.0) * px).rgb);
            float lumaSE = luma(texture(texture0, uv + vec2(1.0, 1.0) * px).rgb);
            float lumaM = luma(rgbM);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(0.03, lumaMax * 0.125))
            {
                finalColor = vec4(rgbM, 1.0);
                return;
            }
            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * px;
            vec3 rgbA = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 rgbB = rgbA * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaB = luma(rgbB);
            finalColor = vec4((lumaB < lumaMin || lumaB > lumaMax) ? rgbA : rgbB, 1.0);
        }
        """;

    private readonly GameLog _log;
    private Shader _shader;
    private int _resolution = -1;
    private bool _tried;
    private bool _compiled;
    // The filter reads between pixels along an edge; that needs the picture sampled smoothly.
    private readonly OffscreenPicture _picture = new(smooth: true);

    public EdgeSmoother(GameLog log) => _log = log;

    /// <summary>Starts drawing the frame off-screen; false (no shader, no picture) leaves it on the window.</summary>
    public bool Begin(int width, int height)
    {
        if (!Compile())
        {
            return false;
        }

        return _picture.Begin(width, height);
    }

    /// <summary>Ends the off-screen frame and draws it to the window through the edge filter.</summary>
    public void End(int width, int height)
    {
        _picture.End();
        _picture.DrawThrough(_shader, _resolution, width, height);
    }

    public void Dispose()
    {
        _picture.Dispose();
        if (_compiled)
        {
            RaylibApi.UnloadShader(_shader);
            _compiled = false;
        }
    }

    private bool Compile()
    {
        if (_tried)
        {
            return _compiled;
        }

        _tried = true;
        var (vertex, fragment) = ImageEffectRenderer.Sources(Fragment330, Rlgl.GetVersion());
        _shader = RaylibApi.LoadShaderFromMemory(vertex, fragment);
        _compiled = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_compiled)
        {
            _log.Error("The edge-smoothing shader did not compile; the picture is drawn without it.");
            return false;
        }

        _resolution = RaylibApi.GetShaderLocation(_shader, "_resolution");
        return true;
    }
}
