/*
 * Lights and fogs surfaces with a single shader and a single raylib material, both made in the
 * constructor, which needs a live OpenGL context. SetScene sends the sun, ambient light, baked
 * light, eye and fog for a camera; SetSurface then sets the colour and the unlit switch for the
 * next draw made with Material. Uniforms stay in the shader until they are set again, so scene
 * values hold across draws, and a changed camera or scene needs a new SetScene. The GLSL is
 * written for version 330 and reworded by SourcesFor on older OpenGL.
 */
using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The one shader every surface draws with: vertex colour times material colour, a directional sun plus
/// ambient light, and fog by <see cref="FogRule"/>. Light and fog are worked out per vertex, because on a software
/// rasteriser the fragment stage is what costs and the meshes are low-poly anyway.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// sunDirection points the way the light travels, hence the minus, while bakedLightDirection
    /// points toward its light. A face side-on to the sun has dot 0 and keeps 0.35 / 1.35, about
    /// 0.26 of it; light reaches zero at dot -0.35. Fog grows with the square of the distance
    /// share: with a range of 10 to 50, a vertex 30 away gets 0.5 squared, 0.25. When unlit is 1
    /// the light becomes plain white and the fog zero. Raylib fills the vertex inputs, mvp,
    /// matModel and matNormal by name.
    /// </summary>
    private const string Vertex330 = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 bakedLightDirection;
        uniform vec3 bakedLightColor;
        uniform vec3 viewPosition;
        uniform vec3 fogRange;
        uniform float unlit;
        out vec4 litColor;
        out float fogAmount;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            // Wrapped light: faces side-on to a high sun keep some of it, so a creature's flank seen
            // from the side shows its own colour instead of the ambient grey.
            float sun = max((dot(normal, -sunDirection) + 0.35) / 1.35, 0.0);
            float baked = max(dot(normal, bakedLightDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * sun + bakedLightColor * baked, vec3(1.0), unlit);
            litColor = vec4(vertexColor.rgb * light, vertexColor.a);
            float distanceToEye = length(world.xyz - viewPosition);
            float fog = clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fogAmount = fog * fog * fogRange.z * (1.0 - unlit);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// colDiffuse is the name under which raylib sends the material's diffuse colour. Fog blends
    /// the colour but leaves alpha alone, so a see-through surface stays as see-through in fog.
    /// </summary>
    private const string Fragment330 = """
        #version 330
        in vec4 litColor;
        in float fogAmount;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 color = litColor * colDiffuse;
            finalColor = vec4(mix(color.rgb, fogColor, fogAmount), color.a);
        }
        """;

    /// <summary>
    /// Uniform locations, looked up once in the constructor; -1 marks one the shader does not have,
    /// and setting it is then skipped.
    /// </summary>
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _bakedLightDirection;
    private readonly int _bakedLightColor;
    private readonly int _viewPosition;
    private readonly int _fogRange;
    private readonly int _fogColor;
    private readonly int _unlit;
    /// <summary>
    /// Starts at a value that is neither 0 nor 1, so the first SetSurface sends the switch
    /// whichever way it is set.
    /// </summary>
    private float _lastUnlit = -1f;

    public LitShader(GameLog log)
    {
        var (vertex, fragment) = SourcesFor(Rlgl.GetVersion());
        Shader = RaylibApi.LoadShaderFromMemory(vertex, fragment);
        // On failure raylib hands back its default shader, which has none of the uniforms looked
        // up below. Their locations come out as -1, and SetScene and the unlit switch then change
        // nothing, while the material colour still works.
        if (Shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Error("The lit shader did not compile; drawing without light and fog.");
        }

        _sunDirection = RaylibApi.GetShaderLocation(Shader, "sunDirection");
        _sunColor = RaylibApi.GetShaderLocation(Shader, "sunColor");
        _ambientColor = RaylibApi.GetShaderLocation(Shader, "ambientColor");
        _bakedLightDirection = RaylibApi.GetShaderLocation(Shader, "bakedLightDirection");
        _bakedLightColor = RaylibApi.GetShaderLocation(Shader, "bakedLightColor");
        _viewPosition = RaylibApi.GetShaderLocation(Shader, "viewPosition");
        _fogRange = RaylibApi.GetShaderLocation(Shader, "fogRange");
        _fogColor = RaylibApi.GetShaderLocation(Shader, "fogColor");
        _unlit = RaylibApi.GetShaderLocation(Shader, "unlit");
        Material = RaylibApi.LoadMaterialDefault();
        // LoadMaterialDefault fills in raylib's default shader, so this has to come after it.
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one raylib material; its diffuse colour is set per draw.</summary>
    public RaylibMaterial Material;

    /// <summary>Scene light and fog for one camera.</summary>
    public void SetScene(RenderSettings render, Vector3 eye)
    {
        var sun = render.SunDirection;
        // Normalising a zero vector would give NaN and spoil the lighting; a direction shorter
        // than about 0.0001 counts as straight down instead.
        sun = sun.LengthSquared() > 1e-8f ? Vector3.Normalize(sun) : -Vector3.UnitY;
        Set(_sunDirection, sun);
        Set(_sunColor, Rgb(render.SunColor));
        Set(_ambientColor, Rgb(render.AmbientColor));
        // The scene's baked light, from the shader table: toward the light, and black when no scene sets one.
        var (bakedDirection, bakedColor) = BakedLight(render.Globals);
        Set(_bakedLightDirection, bakedDirection);
        Set(_bakedLightColor, bakedColor);
        // Must be in world space, as the shader measures fog distance from the vertex's world
        // position.
        Set(_viewPosition, eye);
        var start = Math.Max(0f, render.FogStartDistance);
        // Keeps the end beyond the start even when the settings are reversed: a start of 50 and an
        // end of 20 give 50 to 50.001, a hard wall of fog at 50.
        var end = Math.Max(start + 0.001f, render.FogEndDistance);
        // The third component scales the fog in the shader, so 0 turns it off without a separate
        // uniform.
        Set(_fogRange, new Vector3(start, end, render.FogEnabled ? 1f : 0f));
        Set(_fogColor, Rgb(render.FogColor));
    }

    /// <summary>Colour and lighting of the next draw.</summary>
    public void SetSurface(Color4 color, bool unlit)
    {
        // Maps points to raylib's native memory, so this write changes the material itself; raylib
        // sends the colour when the mesh is drawn.
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(color);
        var value = unlit ? 1f : 0f;
        // The switch is sent when it differs from the last value sent, which spares a call per
        // draw. This holds as long as the uniform is set nowhere else.
        if (value != _lastUnlit && _unlit >= 0)
        {
            _lastUnlit = value;
            RaylibApi.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        // Unloading the material would free the shader with it; the shader goes on its own.
        RaylibApi.UnloadShader(Shader);
        // LoadMaterialDefault allocated this array in native memory, which the garbage collector
        // does not reclaim.
        RaylibApi.MemFree(Material.Maps);
    }

    internal static Color ToColor(Color4 color) => new(
        TerrainChunking.ToByte(color.R),
        TerrainChunking.ToByte(color.G),
        TerrainChunking.ToByte(color.B),
        TerrainChunking.ToByte(color.A));

    /// <summary>The baked light the shader table holds: a unit direction toward it and its colour, or no light.</summary>
    internal static (Vector3 Direction, Vector3 Color) BakedLight(ShaderGlobals globals)
    {
        var direction = globals.GetVector(ShaderGlobals.LightmapDirection);
        var toward = new Vector3(direction.X, direction.Y, direction.Z);
        var color = globals.GetVector(ShaderGlobals.LightmapColor);
        // Without a usable direction the colour is ignored. Black makes the baked term zero, and
        // up serves as a valid unit vector for the shader.
        if (toward.LengthSquared() < 1e-8f)
        {
            return (Vector3.UnitY, Vector3.Zero);
        }

        // Negative channels are raised to 0 so baked light cannot darken a surface, but there is
        // no upper limit: (-0.2, 0.5, 1.3) becomes (0, 0.5, 1.3).
        return (Vector3.Normalize(toward), new Vector3(Math.Max(0f, color.X), Math.Max(0f, color.Y), Math.Max(0f, color.Z)));
    }

    /// <summary>
    /// Drops alpha and keeps the floats unclamped, unlike the byte channels of ToColor, so light
    /// colours above 1 reach the shader intact.
    /// </summary>
    private static Vector3 Rgb(Color4 color) => new(color.R, color.G, color.B);

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            RaylibApi.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }

    private static (string Vertex, string Fragment) SourcesFor(GlVersion version)
    {
        if (version is GlVersion.OpenGl33 or GlVersion.OpenGl43)
        {
            return (Vertex330, Fragment330);
        }

        // OpenGL 2.1 and ES 2: the same program in the older dialect.
        var header = version == GlVersion.OpenGlEs20 ? "#version 100\nprecision mediump float;\n" : "#version 120\n";
        // The two outputs are replaced by their full declarations because one is a vec4 and the
        // other a float. Both stages must end up with the same varying names and types, or the
        // program will not link.
        var vertex = header + Vertex330
            .Replace("#version 330\n", string.Empty, StringComparison.Ordinal)
            .Replace("in vec", "attribute vec", StringComparison.Ordinal)
            .Replace("out vec4 litColor", "varying vec4 litColor", StringComparison.Ordinal)
            .Replace("out float fogAmount", "varying float fogAmount", StringComparison.Ordinal);
        // The output's declaration is removed before finalColor is renamed; the other way round,
        // the text would declare gl_FragColor, which is built in. A new input or output in the 330
        // sources needs a matching replacement here.
        var fragment = header + Fragment330
            .Replace("#version 330\n", string.Empty, StringComparison.Ordinal)
            .Replace("in vec4 litColor", "varying vec4 litColor", StringComparison.Ordinal)
            .Replace("in float fogAmount", "varying float fogAmount", StringComparison.Ordinal)
            .Replace("out vec4 finalColor;\n", string.Empty, StringComparison.Ordinal)
            .Replace("finalColor", "gl_FragColor", StringComparison.Ordinal);
        return (vertex, fragment);
    }
}
