using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// A picture drawn off-screen at the window's size and then drawn onto the window: the edge filter, the
/// picture shaders, the held picture and the reference scene each keep one. It is made again when the
/// window changes size; a picture the driver cannot make leaves the caller drawing to the window.
/// </summary>
internal sealed class OffscreenPicture : IDisposable
{
    private readonly bool _smooth;
    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <param name="smooth">Sample the picture smoothly between its pixels (for a filter that reads between them).</param>
    public OffscreenPicture(bool smooth = false) => _smooth = smooth;

    /// <summary>Whether the picture last made has this size.</summary>
    public bool Fits(int width, int height) => _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Whether the picture is made, at this size.</summary>
    public bool IsMade(int width, int height) => _hasTarget && Fits(width, height);

    /// <summary>Makes the picture at this size unless it has it already; false when it cannot be made.</summary>
    public bool Ensure(int width, int height)
    {
        if (!IsMade(width, height))
        {
            Unload();
            _target = RaylibApi.LoadRenderTexture(width, height);
            _hasTarget = _target.Id != 0;
            if (!_hasTarget)
            {
                return false;
            }

            if (_smooth)
            {
                RaylibApi.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            }
        }

        return true;
    }

    /// <summary>Sends what is queued to the window, then draws into the picture, cleared to <paramref name="clear"/>.</summary>
    public void BeginDrawing(Color clear)
    {
        Rlgl.DrawRenderBatchActive();
        RaylibApi.BeginTextureMode(_target);
        RaylibApi.ClearBackground(clear);
    }

    /// <summary><see cref="Ensure"/>, then <see cref="BeginDrawing"/> on black; false leaves drawing on the window.</summary>
    public bool Begin(int width, int height)
    {
        if (!Ensure(width, height))
        {
            return false;
        }

        BeginDrawing(Color.Black);
        return true;
    }

    /// <summary>Finishes what was drawn into the picture and goes back to drawing on the window.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        RaylibApi.EndTextureMode();
    }

    /// <summary>Draws the picture over the whole window (through whatever shader is on).</summary>
    public void Draw(int width, int height)
    {
        // Off-screen pictures are stored bottom-up; a negative source height turns it the right way.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        RaylibApi.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>
    /// Draws the picture over the whole window through <paramref name="shader"/>, first telling the shader the
    /// window's size where it asks for it (<paramref name="resolutionLocation"/> of its "_resolution", or -1).
    /// </summary>
    public void DrawThrough(Shader shader, int resolutionLocation, int width, int height)
    {
        if (resolutionLocation >= 0)
        {
            RaylibApi.SetShaderValue(shader, resolutionLocation, new Vector2(width, height), ShaderUniformDataType.Vec2);
        }

        RaylibApi.BeginShaderMode(shader);
        Draw(width, height);
        RaylibApi.EndShaderMode();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_hasTarget)
        {
            RaylibApi.UnloadRenderTexture(_target);
            _hasTarget = false;
        }
    }
}
