using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// Configuration of the advertising service: one application key per edition and the identifier of the
/// engine vendor's own ad network. Keys are secrets of the publisher: they are never logged or shown.
/// </summary>
public sealed class AdSettings
{
    public const int AppKeyLength = 48;

    private readonly string[] _appKeys = new string[Editions.CommandLineNames.Length];

    public AdSettings()
    {
        Array.Fill(_appKeys, string.Empty);
    }

    /// <summary>Identifier of the engine vendor's mediation network, disabled with the others; empty to skip.</summary>
    public string EngineVendorNetworkId { get; set; } = string.Empty;

    public string AppKeyFor(Edition edition) => _appKeys[(int)edition];

    /// <summary>Sets an edition's key; a malformed key is refused with a message that does not repeat it.</summary>
    public bool TrySetAppKey(Edition edition, string? key, GameLog? log = null)
    {
        if (IsWellFormedKey(key))
        {
            _appKeys[(int)edition] = key!;
            return true;
        }

        _appKeys[(int)edition] = string.Empty;
        log?.Warn($"The advertising key for the {edition.CommandLineName()} edition is not {AppKeyLength} lower-case hexadecimal characters; adverts stay off for it.");
        return false;
    }

    public static bool IsWellFormedKey(string? key)
    {
        if (key == null || key.Length != AppKeyLength)
        {
            return false;
        }

        foreach (var c in key)
        {
            if (!(c is >= '0' and <= '9' or >= 'a' and <= 'f'))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Says which editions have a key without revealing any.</summary>
    public override string ToString()
    {
        var configured = 0;
        foreach (var key in _appKeys)
        {
            if (key.Length > 0)
            {
                configured++;
            }
        }

        return $"AdSettings({configured} of {_appKeys.Length} keys set)";
    }
}
