using System.Globalization;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Services;

/// <summary>
/// Reads the publisher's configuration of the outside services, one "name = value" a line ('#' starts a
/// comment): "adkey.EDITION" (a 48-character application key), "adnetwork.vendor" (the engine vendor's
/// mediation network), "link.NAME" (a link button's address), "privacy.EDITION" and "title.N" (the name on
/// the N-th other title's button, 1 to 7). A wrong line is logged by its number and skipped; keys are never
/// written to the log.
/// </summary>
public static class ServiceConfig
{
    public const string FileName = "services.cfg";

    /// <summary>Applies every good line; returns how many were applied.</summary>
    public static int Apply(TextReader reader, AdSettings ads, LinkTable links, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var applied = 0;
        var number = 0;
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            number++;
            var text = line.Trim();
            if (text.Length == 0 || text[0] == '#')
            {
                continue;
            }

            var equals = text.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
            {
                log.Warn($"{FileName} line {number}: not a 'name = value' line; skipped.");
                continue;
            }

            var name = text[..equals].Trim().ToLowerInvariant();
            var value = text[(equals + 1)..].Trim();
            var problem = ApplyOne(name, value, ads, links, log, number);
            if (problem == null)
            {
                applied++;
            }
            else if (problem.Length > 0)
            {
                log.Warn($"{FileName} line {number}: {problem}; skipped.");
            }
        }

        return applied;
    }

    // Null when applied, empty when refused with its own message, else what is wrong.
    private static string? ApplyOne(string name, string value, AdSettings ads, LinkTable links, GameLog log, int number)
    {
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        var kind = dot < 0 ? name : name[..dot];
        var what = dot < 0 ? string.Empty : name[(dot + 1)..];
        switch (kind)
        {
            case "adkey":
                if (!Editions.TryParse(what, out var keyEdition))
                {
                    return $"'{what}' is not an edition";
                }

                return ads.TrySetAppKey(keyEdition, value, log) ? null : string.Empty;
            case "adnetwork" when what == "vendor":
                ads.EngineVendorNetworkId = value;
                return null;
            case "link":
                if (!Enum.TryParse<LinkId>(what, ignoreCase: true, out var link) || !char.IsLetter(what.FirstOrDefault()) || link == LinkId.Privacy)
                {
                    return $"'{what}' is not a link button (the privacy policy is set per edition with privacy.EDITION)";
                }

                links.Set(link, value);
                return WarnIfNotWeb(value, name, log, number);
            case "privacy":
                if (!Editions.TryParse(what, out var edition))
                {
                    return $"'{what}' is not an edition";
                }

                links.SetPrivacy(edition, value);
                return WarnIfNotWeb(value, name, log, number);
            case "title":
                if (!int.TryParse(what, NumberStyles.None, CultureInfo.InvariantCulture, out var title) || title < 1 || title > LinkTable.OtherTitles.Length)
                {
                    return $"'{what}' is not a title number from 1 to {LinkTable.OtherTitles.Length}";
                }

                links.SetTitle(title - 1, value);
                return null;
            default:
                return $"'{name}' is not a setting";
        }
    }

    // Kept, as configured, but the button will refuse it; say so now rather than at the click.
    private static string? WarnIfNotWeb(string value, string name, GameLog log, int number)
    {
        if (!WebAddress.IsOpenable(value))
        {
            log.Warn($"{FileName} line {number}: {name} is not an http or https address; its button will not open it.");
        }

        return null;
    }
}
