using System.Text.Json;
using Hunter.Platform;

namespace Hunter.App.Tests.Input;

/// <summary>The menu's scripts, played from fresh data folders through clicks on the menu's widgets and keys.</summary>
public class MenuScriptTests
{
    private static (JsonElement Menu, JsonElement Report, PrefStore Saved) Play(TempFolder folder, string script, int? frames = null)
    {
        var (run, root, saved) = ScriptPlay.Play(folder, script, frames);
        Assert.DoesNotContain("no shown interface widget", run.Output + run.Error, StringComparison.Ordinal);
        return (root.GetProperty("menu"), root, saved);
    }

    private static int[] Owned(JsonElement menu) => menu.GetProperty("owned").EnumerateArray().Select(item => item.GetInt32()).ToArray();

    [Fact]
    public async Task The_menu_scripts_buy_lend_set_options_and_rebind_fire_as_a_player_would()
    {
        using var folder = new TempFolder();
        var shop = Task.Run(() => Play(folder, "menu-shop.txt"));
        var lent = Task.Run(() => Play(folder, "menu-loan.txt", 305));
        var withdrawn = Task.Run(() => Play(folder, "menu-loan.txt"));
        var options = Task.Run(() => Play(folder, "menu-options.txt"));
        var beforeG = Task.Run(() => Play(folder, "menu-rebind.txt", 390));
        var rebound = Task.Run(() => Play(folder, "menu-rebind.txt"));

        // 5 Sungas given: the Zebra (2) bought, the Jeep (12) too dear, so 3 are left and only the Zebra is new.
        var (shopMenu, _, shopSaved) = await shop;
        Assert.Equal(0, shopSaved.GetInt("GameAdsConsent"));
        Assert.Equal(5, shopSaved.GetInt("HavePlayedBefore"));
        Assert.Equal(3, shopSaved.GetInt("SungaAmount"));
        Assert.Equal(3, shopMenu.GetProperty("sungas").GetInt32());
        Assert.Equal(2, shopSaved.GetInt("ShopSQBought4"));
        Assert.Equal(0, shopSaved.GetInt("ShopSQBought6"));
        Assert.Equal([0, 1, 2, 3, 4], Owned(shopMenu));

        // The video watched: one unowned item is owned for the hunt and the loan is saved.
        var (lentMenu, _, lentSaved) = await lent;
        var loan = Owned(lentMenu).Except([0, 1, 2, 3]).Single();
        Assert.Equal(loan + 1, lentSaved.GetInt("UpgradeLoanNo"));

        // Home from that hunt, the menu has taken it back.
        var (withdrawnMenu, _, withdrawnSaved) = await withdrawn;
        Assert.Equal([0, 1, 2, 3], Owned(withdrawnMenu));
        Assert.Equal(0, withdrawnSaved.GetInt("UpgradeLoanNo"));
        Assert.Equal(0, withdrawnSaved.GetInt("ShopSQBought" + loan));

        // Every option clicked is saved, and the hunt that followed runs with them.
        var (optionsMenu, optionsReport, optionsSaved) = await options;
        Assert.Equal("hunt", optionsMenu.GetProperty("screen").GetString());
        var controls = optionsMenu.GetProperty("controls");
        Assert.False(controls.GetProperty("easy").GetBoolean());
        Assert.False(controls.GetProperty("pad").GetBoolean());
        Assert.Equal(0.45, controls.GetProperty("sensitivity").GetDouble(), 3);
        Assert.True(controls.GetProperty("invertY").GetBoolean());
        Assert.Equal(80, controls.GetProperty("fov").GetDouble());
        Assert.Equal(80, optionsReport.GetProperty("camera").GetProperty("fov").GetDouble(), 1);

        // The mouse moved up at the end: with invert Y the view pitches the other way from the default's
        // (about -5.7 degrees there), and further, with mouse turn 1.5 and aim sensitivity 0.45.
        Assert.True(optionsReport.GetProperty("camera").GetProperty("pitch").GetDouble() > 6.0);
        Assert.Equal(0, optionsSaved.GetInt("ControlsMusicOn"));
        Assert.Equal(1, optionsSaved.GetInt("DesktopWordsOn"));
        Assert.Equal(1.5f, optionsSaved.GetFloat("DesktopMouseSensitivity"), 3);
        Assert.Equal(1.5f, optionsSaved.GetFloat("DesktopStickSensitivity"), 3);
        Assert.Equal(0, optionsSaved.GetInt("DesktopFullscreen"));
        // Anti-aliasing starts on; the script's one click switched it off.
        Assert.Equal(0, optionsSaved.GetInt("DesktopAntialiasing"));
        Assert.Equal(1, optionsSaved.GetInt("DesktopOnScreenControls"));

        // Fire on G alone: F (its old key) fires nothing, G fires one round of the handgun's seven.
        var (_, _, beforeSaved) = await beforeG;
        var (_, _, reboundSaved) = await rebound;
        Assert.StartsWith("G,None,", reboundSaved.GetString("DesktopBindFire"), StringComparison.Ordinal);
        Assert.Equal(7, beforeSaved.GetInt("bullets"));
        Assert.Equal(6, reboundSaved.GetInt("bullets"));
    }
}
