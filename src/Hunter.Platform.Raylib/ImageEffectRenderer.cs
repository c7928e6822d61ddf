/*
 * Draws a camera through a named shader in two halves: Begin turns drawing into an off-screen
 * picture, the caller draws the camera, and End copies the effect's values to the shader and draws
 * that picture to the window. End must follow a Begin that returned true for the same effect,
 * since it counts on a compiled shader. Both reach shaders through Entry, which builds one on
 * first request in the GLSL dialect of the running OpenGL and keeps the outcome, good or bad,
 * until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Picture shaders for cameras that carry an <see cref="ImageEffect"/>: the camera is drawn into an
/// off-screen picture of the window's size, which is then drawn to the window through the shader. The
/// shaders are written here and compiled on first use; one that fails to compile is reported once and
/// counts as unsupported, so the game's effect switches itself off.
/// </summary>
internal sealed class ImageEffectRenderer : IDisposable
{
    /// <summary>
    /// The one name Entry has a source for; any other non-empty name is logged and counts as
    /// unsupported.
    /// </summary>
    public const string NightVisionShader = "NightVision";

    // Goggles: a slightly barrelled, zoomed picture, amplified light in phosphor green, grain that moves
    // each frame, faint scan lines and a dark rim.
    private const string NightVisionFragment330 = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Contrast;
        uniform float _Brightness;
        uniform vec4 _NightVisionColor;
        uniform float _RandomValue;
        uniform float _distortion;
        uniform float _scale;
        uniform vec2 _resolution;
        out vec4 finalColor;
        float grain(vec2 p)
        {
            return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
        }
        void main()
        {
            vec2 centred = fragTexCoord - vec2(0.5);
            float r2 = dot(centred, centred);
            vec2 uv = vec2(0.5) + centred * (1.0 + _distortion * r2) * _scale;
            vec3 scene = texture(texture0, uv).rgb;
            float light = dot(scene, vec3(0.299, 0.587, 0.114));
            float amplified = 1.0 - exp(-light * 5.0 * max(_Brightness, 0.0));
            float shaped = clamp((amplified - 0.45) * (0.6 + 0.4 * _Contrast) + 0.5, 0.0, 1.0);
            vec2 pixel = floor(fragTexCoord * _resolution);
            float noise = grain(pixel + vec2(_RandomValue * 517.0, _RandomValue * 331.0)) - 0.5;
            float lines = 0.93 + 0.07 * sin(fragTexCoord.y * _resolution.y * 1.6);
            float rim = smoothstep(0.78, 0.32, length(centred * vec2(1.25, 1.0)));
            float outside = step(0.0, uv.x) * step(uv.x, 1.0) * step(0.0, uv.y) * step(uv.y, 1.0);
            vec3 phosphor = vec3(0.18, 1.0, 0.28) * _NightVisionColor.rgb;
            vec3 color = phosphor * (shaped + noise * 0.16) * lines * rim * outside + vec3(0.0, 0.03, 0.0);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// Raylib finds the vertex attributes and mvp by these exact names, and fragTexCoord and
    /// fragColor must match the fragment source's inputs. VertexFor rewrites this text by plain
    /// replacement, so inputs must keep the form "in vec" and outputs "out vec".
    /// </summary>
    private const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly GameLog _log;
    /// <summary>
    /// Failed and unknown names are kept here too, which is what limits their log message to one.
    /// </summary>
    private readonly Dictionary<string, ShaderEntry> _shaders = new(StringComparer.Ordinal);
    private readonly OffscreenPicture _picture = new();

    public ImageEffectRenderer(GameLog log) => _log = log;

    /// <summary>
    /// The first call for a name compiles its shader, so the window's OpenGL context must exist by
    /// then. A null or empty name gives false.
    /// </summary>
    public bool Supports(string name) => Entry(name) is { Compiled: true };

    /// <summary>Starts drawing into the off-screen picture; false leaves drawing on the window.</summary>
    public bool Begin(ImageEffect effect, int width, int height)
    {
        // Refused before the picture is touched, so an unsupported effect leaves the current
        // drawing target as it was.
        if (!Supports(effect.ShaderName))
        {
            return false;
        }

        return _picture.Begin(width, height);
    }

    /// <summary>Ends the off-screen picture and draws it to the window through the effect's shader.</summary>
    public void End(ImageEffect effect, int width, int height)
    {
        // The off-screen picture has to be closed first, or the draw below would not land on the
        // window.
        _picture.End();
        // Not null here: Begin returned true for this effect, so its name is non-empty and its
        // entry compiled.
        var entry = Entry(effect.ShaderName)!;
        var shader = entry.Shader;
        for (var i = 0; i < effect.FloatCount; i++)
        {
            var location = entry.Location(effect.FloatName(i));
            // Raylib gives -1 for a uniform the shader lacks or the compiler dropped; such a value
            // is skipped, so an effect may carry more values than the shader reads.
            if (location >= 0)
            {
                RaylibApi.SetShaderValue(shader, location, effect.FloatValue(i), ShaderUniformDataType.Float);
            }
        }

        for (var i = 0; i < effect.ColorCount; i++)
        {
            var location = entry.Location(effect.ColorName(i));
            if (location >= 0)
            {
                var c = effect.ColorValue(i);
                RaylibApi.SetShaderValue(shader, location, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
            }
        }

        // Drawn last, because the shader must already hold this frame's values.
        _picture.DrawThrough(shader, entry.Location("_resolution"), width, height);
    }

    public void Dispose()
    {
        _picture.Dispose();
        foreach (var entry in _shaders.Values)
        {
            // An entry that failed may hold id 0 or raylib's shared default shader, neither of
            // which belongs to this class.
            if (entry.Compiled)
            {
                RaylibApi.UnloadShader(entry.Shader);
            }
        }

        _shaders.Clear();
    }

    /// <summary>
    /// Gives null for a null or empty name, without logging; otherwise an entry whose Compiled flag
    /// tells whether its shader can be used. An unknown name gets an entry with a default Shader,
    /// so callers must check the flag before drawing with it.
    /// </summary>
    private ShaderEntry? Entry(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (_shaders.TryGetValue(name, out var entry))
        {
            return entry;
        }

        var source = name == NightVisionShader ? NightVisionFragment330 : null;
        if (source == null)
        {
            _log.Warn($"No picture shader is called '{name}'; the camera is drawn without it.");
            entry = new ShaderEntry(default, false);
        }
        else
        {
            var version = Rlgl.GetVersion();
            var shader = RaylibApi.LoadShaderFromMemory(VertexFor(version), FragmentFor(source, version));
            // Raylib answers a failed compile with its own default shader rather than an error, so
            // a non-zero id alone does not prove success.
            var compiled = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
            if (!compiled)
            {
                _log.Error($"The picture shader '{name}' did not compile; the camera is drawn without it.");
            }

            entry = new ShaderEntry(shader, compiled);
        }

        _shaders[name] = entry;
        return entry;
    }

    /// <summary>A picture shader's vertex and fragment sources in the dialect of the running OpenGL.</summary>
    internal static (string Vertex, string Fragment) Sources(string fragment330, GlVersion version) =>
        (VertexFor(version), FragmentFor(fragment330, version));

    /// <summary>
    /// Returns the 330 source unchanged for OpenGL 3.3 and 4.3. Older dialects have no in and out
    /// variables at file level: "in vec3 vertexPosition" becomes "attribute vec3 vertexPosition",
    /// and "out vec2 fragTexCoord" becomes "varying vec2 fragTexCoord".
    /// </summary>
    private static string VertexFor(GlVersion version)
    {
        if (version is GlVersion.OpenGl33 or GlVersion.OpenGl43)
        {
            return Vertex330;
        }

        return Header(version) + Vertex330
            .Replace("#version 330\n", string.Empty, StringComparison.Ordinal)
            .Replace("in vec", "attribute vec", StringComparison.Ordinal)
            .Replace("out vec", "varying vec", StringComparison.Ordinal);
    }

    /// <summary>
    /// ES 2 fragment shaders have no default float precision and would not compile without the
    /// precision line; desktop GLSL 120 does without it.
    /// </summary>
    private static string Header(GlVersion version) =>
        version == GlVersion.OpenGlEs20 ? "#version 100\nprecision mediump float;\n" : "#version 120\n";

    /// <summary>
    /// The inputs become varyings, pairing with those VertexFor writes. The order of the last
    /// replacements matters: the "out vec4 finalColor" declaration must go before finalColor is
    /// renamed, or it would end up declaring the built-in gl_FragColor. "texture(" is matched with
    /// its bracket so that the sampler's name, texture0, stays whole.
    /// </summary>
    private static string FragmentFor(string source, GlVersion version)
    {
        if (version is GlVersion.OpenGl33 or GlVersion.OpenGl43)
        {
            return source;
        }

        return Header(version) + source
            .Replace("#version 330\n", string.Empty, StringComparison.Ordinal)
            .Replace("in vec2 fragTexCoord", "varying vec2 fragTexCoord", StringComparison.Ordinal)
            .Replace("in vec4 fragColor", "varying vec4 fragColor", StringComparison.Ordinal)
            .Replace("out vec4 finalColor;\n", string.Empty, StringComparison.Ordinal)
            .Replace("texture(", "texture2D(", StringComparison.Ordinal)
            .Replace("finalColor", "gl_FragColor", StringComparison.Ordinal);
    }

    private sealed class ShaderEntry(Shader shader, bool compiled)
    {
        /// <summary>
        /// Locations are fixed once a shader is linked, so one lookup per name is enough; a -1 is
        /// remembered as well, sparing a repeated search for a missing uniform.
        /// </summary>
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Shader Shader { get; } = shader;

        public bool Compiled { get; } = compiled;

        public int Location(string uniform)
        {
            if (!_locations.TryGetValue(uniform, out var location))
            {
                location = RaylibApi.GetShaderLocation(Shader, uniform);
                _locations[uniform] = location;
            }

            return location;
        }
    }
}
