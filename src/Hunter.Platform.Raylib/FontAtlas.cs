using System.Numerics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>
/// The interface font: one system font found through fontconfig (one that covers Chinese covers every
/// language the game ships), loaded with exactly the code points the texts have used. Without a font
/// file the texts fall back to raylib's built-in Latin font and say so once.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled when drawn.</summary>
    public const int BaseSize = 48;

    private readonly GameLog _log;
    private readonly string? _path;
    private readonly CodepointSet _codepoints = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private Font _font;
    private byte[]? _fontData;
    private bool _loaded;
    private bool _isDefault;
    private int _fallbackGlyph;
    private HashSet<int>? _covered;
    private readonly HashSet<int> _reportedMissing = new();

    public FontAtlas(GameLog log)
    {
        _log = log;
        _path = FontLookup.Find();
        if (_path == null)
        {
            _log.Warn("No system font found through fontconfig; interface texts use the built-in Latin font.");
        }
    }

    /// <summary>Notes a text's code points; the atlas is rebuilt on the next <see cref="Prepare"/> when any was new.</summary>
    public void Require(string text) => _codepoints.AddText(text);

    /// <summary>Builds the atlas when texts have brought new code points since the last build.</summary>
    public void Prepare()
    {
        if (_loaded && !_codepoints.Changed)
        {
            return;
        }

        Unload();
        if (_path != null)
        {
            var codepoints = _codepoints.TakeSnapshot();
            _fontData ??= FontCoverage.ReadFont(_path);
            _font = _fontData != null
                ? RaylibApi.LoadFontFromMemory(".ttf", _fontData, BaseSize, codepoints, codepoints.Length)
                : RaylibApi.GetFontDefault();
            _isDefault = false;
            if (_font.GlyphCount == 0 || _font.Texture.Id == 0 || _font.Texture.Id == RaylibApi.GetFontDefault().Texture.Id)
            {
                _log.Warn($"The font '{_path}' could not be loaded; interface texts use the built-in Latin font.");
                _font = RaylibApi.GetFontDefault();
                _isDefault = true;
            }
            else
            {
                RaylibApi.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
                ReportMissingGlyphs(codepoints);
            }
        }
        else
        {
            _codepoints.TakeSnapshot();
            _font = RaylibApi.GetFontDefault();
            _isDefault = true;
        }

        _glyphIndex.Clear();
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            _glyphIndex[_font.Glyphs[i].Value] = i;
        }

        _fallbackGlyph = _glyphIndex.TryGetValue('?', out var question) ? question : 0;
        _loaded = true;
    }

    /// <summary>Width in pixels of the widest line of a text at a size.</summary>
    public float MeasureWidth(string text, float size)
    {
        var widest = 0f;
        var line = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = NextCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0f;
                continue;
            }

            line += Advance(codepoint, size);
        }

        return Math.Max(widest, line);
    }

    public float LineHeight(float size) => size * 1.15f;

    /// <summary>
    /// Draws a text inside a rectangle: lines aligned left, centred or right, the block centred vertically;
    /// with wrapping, a line wider than the rectangle breaks at its last space (or between ideographs).
    /// </summary>
    public void Draw(string text, UiRect rect, float size, UiTextAlign align, Color tint, bool wrap = false)
    {
        var maxWidth = wrap ? rect.Width : float.PositiveInfinity;
        var lineHeight = LineHeight(size);
        var lines = TextLines.Count(text, maxWidth, new Widths(this, size));
        var blockHeight = lineHeight * lines - (lineHeight - size);
        var y = rect.Y + (rect.Height - blockHeight) / 2f;
        for (var start = 0; start <= text.Length;)
        {
            var lineStart = start;
            TextLines.Next(text, lineStart, maxWidth, new Widths(this, size), out var end, out start);
            DrawLine(text, lineStart, end, rect, y, size, align, tint);
            y += lineHeight;
        }
    }

    public void Dispose() => Unload();

    private void DrawLine(string text, int start, int end, UiRect rect, float y, float size, UiTextAlign align, Color tint)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Advance(NextCodepoint(text, ref i), size);
        }

        var x = align switch
        {
            UiTextAlign.Left => rect.X,
            UiTextAlign.Right => rect.X + rect.Width - width,
            _ => rect.X + (rect.Width - width) / 2f,
        };
        for (var i = start; i < end; i++)
        {
            var codepoint = NextCodepoint(text, ref i);
            if (codepoint != ' ' && codepoint != '\t')
            {
                RaylibApi.DrawTextCodepoint(_font, _glyphIndex.ContainsKey(codepoint) ? codepoint : '?', new Vector2(x, y), size, tint);
            }

            x += Advance(codepoint, size);
        }
    }

    private float Advance(int codepoint, float size)
    {
        var index = _glyphIndex.TryGetValue(codepoint, out var found) ? found : _fallbackGlyph;
        if (index < 0 || index >= _font.GlyphCount)
        {
            return 0f;
        }

        var scale = size / Math.Max(1, _font.BaseSize);
        var glyph = _font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
        // The built-in font is drawn with a gap between letters, as raylib's own text drawing spaces it.
        var spacing = _isDefault ? size / 10f : 0f;
        return advance * scale + spacing;
    }

    private readonly struct Widths(FontAtlas atlas, float size) : IGlyphWidths
    {
        public float Advance(int codepoint) => atlas.Advance(codepoint, size);
    }

    private static int NextCodepoint(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
            return codepoint;
        }

        return text[i];
    }

    // A text the font cannot draw shows boxes; say once which characters, so the text or the font gets fixed.
    private void ReportMissingGlyphs(int[] codepoints)
    {
        _covered ??= _fontData != null ? FontCoverage.Codepoints(_fontData) : null;
        if (_covered == null || _covered.Count == 0)
        {
            return;
        }

        List<int>? missing = null;
        foreach (var codepoint in codepoints)
        {
            if (codepoint > ' ' && !_covered.Contains(codepoint) && _reportedMissing.Add(codepoint))
            {
                (missing ??= new List<int>()).Add(codepoint);
            }
        }

        if (missing != null)
        {
            _log.Warn($"The font '{_path}' has no glyph for {string.Join(", ", missing.Select(c => "U+" + c.ToString("X4", System.Globalization.CultureInfo.InvariantCulture)))}; those characters draw as boxes.");
        }
    }

    private void Unload()
    {
        if (_loaded && !_isDefault)
        {
            RaylibApi.UnloadFont(_font);
        }

        _loaded = false;
    }
}
