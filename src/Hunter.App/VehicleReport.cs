using System.Text.Json.Nodes;
using Hunter.Game.Director;

namespace Hunter.App;

/// <summary>The report's "vehicle": the jeep when one takes part in the hunt (its speed, fuel, whether the ranger sits in it and has the rifle up).</summary>
public static class VehicleReport
{
    public static JsonObject Build(Hunter.Platform.World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        var jeep = director?.OurCarMain;
        if (jeep == null || !jeep.JeepOn)
        {
            return new JsonObject { ["kind"] = "none", ["speed"] = 0, ["fuel"] = 0, ["mounted"] = false, ["rifleUp"] = false };
        }

        var position = jeep.JeepTransform?.Position ?? default;
        return new JsonObject
        {
            ["kind"] = "jeep",
            ["speed"] = Math.Round(jeep.Vehicle?.ForwardSpeed ?? 0f, 2),
            ["fuel"] = jeep.GasLevelNo,
            ["cans"] = jeep.GasCansNo,
            ["mounted"] = jeep.Mounted,
            ["driving"] = jeep.CanJeepDrive,
            ["rifleUp"] = jeep.DisplayScope,
            ["bulletFlying"] = jeep.BulletFiring,
            ["shots"] = jeep.ShotCount,
            ["lastHit"] = jeep.LastHitName,
            ["upright"] = Math.Round(jeep.JeepTransform?.Up.Y ?? 1f, 3),
            ["righted"] = jeep.Vehicle?.RightedCount ?? 0,
            ["reentryCountdown"] = jeep.JeepEnterCounterNo,
            ["position"] = new JsonArray(Math.Round(position.X, 2), Math.Round(position.Y, 2), Math.Round(position.Z, 2)),
        };
    }
}
