/*
 * Tests the camp fire with what surrounds it: logs in stock and on the fire, the fog near it, the
 * buttons that come at dusk, night vision and the gathering of logs. Hunt starts a hunt with a
 * given log stock and then fixes the time of day with SetClock, so evening and morning change only
 * when a test says so. Most checks call one ranger method directly and read objects, labels, fog
 * or prefs; a host step is used where the running world has to take part.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Ranger;

public class CampFireTests
{
    /// <summary>
    /// The default hour is 21, in the evening, when a fire can be built; tests about gathering or
    /// the log panel pass 12 instead.
    /// </summary>
    private static (HuntFixture Hunt, AIHumanCharacterController Ranger) Hunt(int logs = 0, int hour = 21, float seconds = 0f)
    {
        var hunt = new HuntFixture(withMenu: false, editions: e => e.KorvathGame = true, savedInts: HuntFixture.TutorialDone((SaveKeys.CampLogsNo, logs)));
        hunt.StartHunt();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        SetClock(ranger, hour, seconds);
        return (hunt, ranger);
    }

    private static void SetClock(AIHumanCharacterController ranger, int hour, float seconds)
    {
        var clock = ranger.OurDayNightCycle!;
        // SetTime takes the seconds before the hour, the reverse of this helper's own order.
        clock.SetTime(seconds, hour);
        // The tests move the clock by hand; the running day would drift it between calls.
        clock.DayLengthSeconds = 0f;
    }

    private static string BurnText(AIHumanCharacterController ranger) => ranger.CampBurnLabels[0]!.Text;

    /// <summary>
    /// The fire is built with one log already on it, so adding n logs gives n + 1, up to five, at
    /// 20% each. Two added logs make three, or 60%.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "20%")]
    [InlineData(1, 2, "40%")]
    [InlineData(2, 3, "60%")]
    [InlineData(3, 4, "80%")]
    [InlineData(4, 5, "100%")]
    [InlineData(5, 5, "100%")]
    public void Each_log_burns_the_fire_twenty_percent_higher_up_to_five(int logsAdded, int onFire, string burn)
    {
        var (hunt, ranger) = Hunt(logs: 10);
        ranger.BuildCampFire();
        Assert.True(ranger.CampFireObj!.ActiveSelf);
        // The first log is not taken from the stock: building leaves all ten, and only added logs
        // are counted off.
        Assert.Equal(10, hunt.World.Prefs.GetInt(SaveKeys.CampLogsNo));

        for (var i = 0; i < logsAdded; i++)
        {
            ranger.AddLogCampFire();
        }

        Assert.Equal(onFire, ranger.LogsOnFire);
        Assert.Equal(burn, BurnText(ranger));
        // The sixth log is refused and stays in the stock.
        Assert.Equal(10 - (onFire - 1), hunt.World.Prefs.GetInt(SaveKeys.CampLogsNo));
    }

    /// <summary>
    /// The columns are the stock, the unlimited unlock, the logs then burning and the stock left.
    /// Unlimited logs still use up a real stock, 3 to 2, and only at 0 do they burn without taking
    /// the count below zero.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2, 2)]
    [InlineData(0, false, 1, 0)]
    [InlineData(0, true, 2, 0)]
    [InlineData(3, true, 2, 2)]
    public void A_log_comes_from_the_stock_and_unlimited_logs_never_refuse(int stock, bool unlimited, int onFire, int left)
    {
        var (hunt, ranger) = Hunt(logs: stock);
        ranger.UnlimitedLogsUnlocked = unlimited;
        ranger.BuildCampFire();

        ranger.AddLogCampFire();

        Assert.Equal(onFire, ranger.LogsOnFire);
        Assert.Equal(left, hunt.World.Prefs.GetInt(SaveKeys.CampLogsNo));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), ranger.CampLogsLabels[1]!.Text);
        // The saved stock is compared only where a log was added; in the row with no stock and no
        // unlock the log is refused.
        if (onFire == 2)
        {
            Assert.Equal(left, hunt.SavedInt(SaveKeys.CampLogsNo));
        }
    }

    [Theory]
    [InlineData(GameTags.Water, false)]
    [InlineData(GameTags.Terrain, true)]
    public void A_fire_dropped_on_water_is_refused(string tag, bool lit)
    {
        var (hunt, ranger) = Hunt();
        // The pad lies 1.5 below the drop point, so whatever the fire lands on there has the tag
        // under test.
        var below = ranger.CampFireDropTransform!.Position - new Vector3(0f, 1.5f, 0f);
        var pad = hunt.World.CreateObject("Pad");
        pad.Tag = tag;
        pad.Layer = tag == GameTags.Water ? WorldLayers.Water : WorldLayers.Terrain;
        pad.Transform.Position = below;
        pad.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.2f, 6f);
        // A step after the pad is created gives the world a chance to take in the new collider
        // before the fire is dropped onto it.
        hunt.Host.Step();
        // The box is 0.2 high and centred on its position, so its upper face is 0.1 above that.
        // The fire must rest there, not at the pad's centre.
        var top = below.Y + 0.1f;

        ranger.BuildCampFire();

        Assert.Equal(lit, ranger.CampFireObj!.ActiveSelf);
        Assert.Equal(lit ? 1 : 0, ranger.LogsOnFire);
        Assert.Equal(lit, ranger.AddLogButtonObj!.ActiveSelf);
        if (lit)
        {
            Assert.Equal(top, ranger.CampFireObj.Transform.Position.Y, 2);
            Assert.Equal("20%", BurnText(ranger));
        }
    }

    /// <summary>
    /// The log count picks the table entry and the distance is taken off both values. One log at 5
    /// units gives -5 - 5 = -10 and 25 - 5 = 20. At 25 units, and at exactly 0, the fog is left as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(1, 5f, -10f, 20f)]
    [InlineData(1, 19f, -20f, 10f)]
    [InlineData(3, 10f, 5f, 40f)]
    [InlineData(3, 25f, 1f, 2f)]
    [InlineData(3, 0f, 1f, 2f)]
    public void Near_the_fire_the_fog_follows_the_table_less_the_distance(int logs, float distance, float start, float end)
    {
        var (hunt, ranger) = Hunt();
        // The tables are replaced by known numbers, so the expected fog does not depend on the
        // values the game ships with.
        ranger.CampLightStart = new[] { 12f, -5f, 5f, 15f, 20f, 25f };
        ranger.CampLightEnd = new[] { 70f, 25f, 40f, 50f, 60f, 70f };
        ranger.LogsOnFire = logs;
        var fire = ranger.CampFireObj!;
        fire.SetActive(true);
        fire.Transform.Position = ranger.Transform.Position + new Vector3(distance, 0f, 0f);
        // Marker values that show in the last two rows that the fog was not touched.
        hunt.World.Render.FogStartDistance = 1f;
        hunt.World.Render.FogEndDistance = 2f;

        ranger.CampFireLightDistance();

        Assert.Equal(start, hunt.World.Render.FogStartDistance, 3);
        Assert.Equal(end, hunt.World.Render.FogEndDistance, 3);
        Assert.Equal(distance, ranger.RangerFireDistance, 3);
    }

    /// <summary>
    /// The seconds count within the hour: 1740 is 29 minutes and 1800 is 30, so evening starts at
    /// 17:30 and that minute is included. It lasts past midnight, through 3:00, and is over by
    /// 6:01.
    /// </summary>
    [Theory]
    [InlineData(17, 1740f, false)]
    [InlineData(17, 1800f, true)]
    [InlineData(23, 0f, true)]
    [InlineData(3, 0f, true)]
    [InlineData(6, 60f, false)]
    public void Dusk_brings_the_fire_buttons_and_morning_the_log_panel(int hour, float seconds, bool evening)
    {
        var (_, ranger) = Hunt(logs: 2, hour: 12);
        // Without the unlock the night vision button would have no reason to appear in the evening
        // rows.
        ranger.NightVisonUnlocked = true;
        ranger.CampFireUpdate();
        Assert.True(ranger.LogPanelObj!.ActiveSelf);

        // Through the evening first, so the morning has night buttons and goggles to put away.
        SetClock(ranger, 20, 0f);
        ranger.CampFireUpdate();
        // Puts the goggles on at 20:00. The evening rows must then leave them on, and the morning
        // rows must take them off without another toggle.
        ranger.NightVisionToggle();
        SetClock(ranger, hour, seconds);
        ranger.CampFireUpdate();

        Assert.Equal(evening, ranger.CampFireButtonObj!.ActiveSelf);
        Assert.Equal(evening, ranger.AddFireButtonObj!.ActiveInHierarchy);
        Assert.Equal(evening, ranger.NightVisionButtonObj!.ActiveInHierarchy);
        Assert.Equal(evening, ranger.NightVisonOn);
        Assert.Equal(!evening, ranger.LogPanelObj.ActiveSelf);
    }

    [Fact]
    public void Night_vision_opens_the_fog_and_gives_it_back_from_the_table()
    {
        var (hunt, ranger) = Hunt();
        var render = hunt.World.Render;
        var goggles = ranger.OurNightVisionEffect!;
        // Two logs select entry 2 of the fog tables, which is what taking off the goggles must
        // restore.
        ranger.LogsOnFire = 2;

        ranger.NightVisionToggle();
        Assert.True(ranger.NightVisonOn);
        Assert.True(goggles.Enabled);
        Assert.Equal(NightVisionEffect.ShaderName, goggles.Material!.ShaderName);
        Assert.True(goggles.Material.TryGetFloat("_Contrast", out var contrast));
        Assert.Equal(2f, contrast);
        Assert.Equal((10f, 100f), (render.FogStartDistance, render.FogEndDistance));
        Assert.Equal(ranger.NightVisionFaceOn, ranger.NightVisionFace!.Color);

        // Each frame after the rest the goggles hold their fog, whatever else set it.
        render.FogEndDistance = 30f;
        hunt.Host.Step();
        Assert.Equal((10f, 100f), (render.FogStartDistance, render.FogEndDistance));

        ranger.NightVisionToggle();
        Assert.False(goggles.Enabled);
        // Switching off also drops the material, so the next use has to make a new one.
        Assert.Null(goggles.Material);
        Assert.Equal(ranger.NightVisionFaceOff, ranger.NightVisionFace.Color);
        Assert.Equal((ranger.CampLightStart[2], ranger.CampLightEnd[2]), (render.FogStartDistance, render.FogEndDistance));

        ranger.NightVisionToggle();
        // A distance of 4 is set by hand so that the restored fog shows the subtraction: both
        // values of entry 2 come back reduced by 4.
        ranger.RangerFireDistance = 4f;
        // Unlike the toggle, this is a one-way switch: it ends night vision and is expected to
        // hide its button too.
        ranger.NightVisionOff();
        Assert.False(ranger.NightVisonOn);
        Assert.False(ranger.NightVisionButtonObj!.ActiveSelf);
        Assert.Equal((ranger.CampLightStart[2] - 4f, ranger.CampLightEnd[2] - 4f), (render.FogStartDistance, render.FogEndDistance));
    }

    [Fact]
    public void Goggles_without_a_shader_the_host_can_draw_switch_themselves_off()
    {
        var (hunt, ranger) = Hunt();
        // Answers no for any shader, as a host without image effects would, so the goggles have
        // nothing to draw with.
        hunt.World.Render.ImageShaderCheck = _ => false;

        ranger.NightVisionToggle();

        Assert.False(ranger.OurNightVisionEffect!.Enabled);
        Assert.Null(ranger.OurNightVisionEffect.Material);
    }

    /// <summary>
    /// The reach for a log lies between these two offsets: 1.5 gathers it and 2.5 does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_log_within_reach_is_gathered_and_laid_out_again_far_away(float offset, bool gathered)
    {
        var (hunt, ranger) = Hunt(logs: 4, hour: 12);
        // The first daytime update comes before the log's position is read, so that the ranger is
        // placed by where the log now lies.
        ranger.CampFireUpdate();
        var log = ranger.CollectLogTransform[1]!;
        var lyingAt = log.Position;
        ranger.Transform.Position = lyingAt + new Vector3(offset, 0f, 0f);
        // The check index starts at 0 and the laid-out count is set to its full number, so the
        // five updates below come to log 1 from a known state.
        ranger.LogCheckNo = 0;
        ranger.LogsSpawnCount = AIHumanCharacterController.CollectLogCount;

        for (var frame = 0; frame < 5; frame++)
        {
            ranger.CampFireUpdate();
        }

        Assert.Equal(gathered ? 5 : 4, hunt.World.Prefs.GetInt(SaveKeys.CampLogsNo));
        Assert.Equal(gathered ? "5" : "4", ranger.CampLogsLabels[0]!.Text);
        if (gathered)
        {
            Assert.Equal(5, hunt.SavedInt(SaveKeys.CampLogsNo));
            var away = Vector3.Distance(ranger.Transform.Position, log.Position);
            // A gathered log is not removed but moved, and the distance is measured from the
            // ranger, so it cannot be picked up again on the spot.
            Assert.InRange(away, AIHumanCharacterController.LogNearest, AIHumanCharacterController.LogFarthest);
        }
        else
        {
            Assert.Equal(lyingAt, log.Position);
        }
    }
}
