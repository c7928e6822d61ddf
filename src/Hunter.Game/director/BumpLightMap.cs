using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Hands the scene's baked light to every lit surface: the direction it comes from (against its object's
/// forward), its colour and the reflection picture, through the shader table the window's shaders read.
/// Turning its object turns the light.
/// </summary>
public sealed class BumpLightMap : Component
{
    public Color4 lightColor = Color4.Black;
    public PixelTexture? specularBake;

    protected override void Update()
    {
        var globals = World.Render.Globals;
        var toward = -Transform.Forward;
        globals.SetVector(ShaderGlobals.LightmapDirection, new Vector4(toward, 1f));
        globals.SetColor(ShaderGlobals.LightmapColor, lightColor);
        globals.SetTexture(ShaderGlobals.SpecularCube, specularBake);
    }
}
