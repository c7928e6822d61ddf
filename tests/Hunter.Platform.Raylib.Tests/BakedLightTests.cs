using System.Numerics;
using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

public class BakedLightTests
{
    public static TheoryData<Vector4?, Vector4?, Vector3, Vector3> Cases => new()
    {
        // Nothing set: no baked light at all.
        { null, null, Vector3.UnitY, Vector3.Zero },
        // A direction set is made unit length; its colour is taken as it is.
        { new Vector4(0f, 0f, -3f, 1f), new Vector4(0.2f, 0.25f, 0.3f, 1f), -Vector3.UnitZ, new Vector3(0.2f, 0.25f, 0.3f) },
        // A colour without a direction lights nothing; a negative colour never darkens.
        { Vector4.Zero, new Vector4(1f, 1f, 1f, 1f), Vector3.UnitY, Vector3.Zero },
        { new Vector4(1f, 0f, 0f, 1f), new Vector4(-1f, 0.5f, 0f, 1f), Vector3.UnitX, new Vector3(0f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_lit_shader_takes_the_baked_light_from_the_shader_table(Vector4? direction, Vector4? color, Vector3 wantDirection, Vector3 wantColor)
    {
        var globals = new ShaderGlobals();
        if (direction.HasValue)
        {
            globals.SetVector("_LightmapDir", direction.Value);
        }

        if (color.HasValue)
        {
            globals.SetVector("_LightmapColor", color.Value);
        }

        var (gotDirection, gotColor) = LitShader.BakedLight(globals);
        Assert.True(Vector3.Distance(wantDirection, gotDirection) < 1e-5f, $"{gotDirection}");
        Assert.True(Vector3.Distance(wantColor, gotColor) < 1e-5f, $"{gotColor}");
    }
}
