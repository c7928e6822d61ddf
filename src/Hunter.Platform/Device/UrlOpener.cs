namespace Hunter.Platform;

/// <summary>Opens a web address in the player's browser; how is the host's business.</summary>
public interface IUrlOpener
{
    /// <summary>Hands the address to the browser; false when that could not be done.</summary>
    bool Open(string url);
}

/// <summary>
/// The opener of headless and scripted runs and of tests: it opens nothing and keeps the addresses it
/// was given, in order, so a run can show what a player's click would have opened.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        _opened.Add(url);
        return true;
    }
}

/// <summary>Which addresses the game hands to a browser at all.</summary>
public static class WebAddress
{
    /// <summary>
    /// True only for an absolute http or https address with a host and nothing a shell or a command line
    /// could take for something else: no spaces, quotes or control characters.
    /// </summary>
    public static bool IsOpenable(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048)
        {
            return false;
        }

        foreach (var c in url)
        {
            if (c <= ' ' || c == '"' || c == '\'' || c == '`' || c == '\\' || c == 0x7f)
            {
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
            && url.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase);
    }
}
