/*
 * Picks one vehicle from those the world's MainLoop links to and writes its present state as JSON.
 * Build settles the choice and writes the jeep itself, handing a chosen bike to Bike; with neither
 * switched on it returns a short "none" object. The three shapes share only kind, speed, fuel,
 * mounted and rifleUp, so a reader must check kind before using other keys.
 */
using System.Text.Json.Nodes;
using Hunter.Game.Director;

namespace Hunter.App;

/// <summary>
/// The report's "vehicle": the one the ranger is on (the bike or the jeep), else the jeep when it takes
/// part in the hunt, else the bike; its speed, fuel, whether the ranger is on it and has the rifle up.
/// </summary>
public static class VehicleReport
{
    public static JsonObject Build(Hunter.Platform.World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        var jeep = director?.OurCarMain;
        var bike = director?.OurBikeMain;
        var jeepIn = jeep != null && jeep.JeepOn;
        var bikeIn = bike != null && bike.BikeOn;
        // With both switched on, the bike wins while mounted, or while the jeep is not mounted and
        // the bike's EnterCounterNo is above 0: with nobody mounted, a count of 5 reports the bike
        // and 0 the jeep.
        if (bikeIn && (bike!.Mounted || !jeepIn || (!jeep!.Mounted && bike.EnterCounterNo > 0)))
        {
            return Bike(bike);
        }

        // A switched-on bike has already returned when the jeep is off, so here neither takes
        // part.
        if (!jeepIn)
        {
            return new JsonObject { ["kind"] = "none", ["speed"] = 0, ["fuel"] = 0, ["mounted"] = false, ["rifleUp"] = false };
        }

        var position = jeep!.JeepTransform?.Position ?? default;
        // A jeep without a transform reports position 0, 0, 0 and upright 1, the same value as one
        // standing level.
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

    private static JsonObject Bike(Hunter.Game.Vehicles.BikeMain bike)
    {
        var position = bike.BikeTransform?.Position ?? default;
        // The first flag set wins, so BikeRide is tested last: BikeMount and BikeRide both true
        // give "mounting".
        var phase = bike.BikeMount ? "mounting"
            : bike.HumanSomersault ? "somersault"
            : bike.HumanFalling ? "falling"
            : bike.HumanSomersaultLand ? "landing"
            : bike.BikeRide ? "riding"
            : "parked";
        return new JsonObject
        {
            ["kind"] = "bike",
            ["speed"] = Math.Round(bike.Vehicle?.ForwardSpeed ?? 0f, 2),
            ["fuel"] = bike.GasLevelNo,
            ["cans"] = bike.GasCansNo,
            ["mounted"] = bike.Mounted,
            ["riding"] = bike.BikeRide,
            ["phase"] = phase,
            ["rifleUp"] = false,
            ["upright"] = Math.Round(bike.BikeTransform?.Up.Y ?? 1f, 3),
            ["righted"] = bike.Vehicle?.RightedCount ?? 0,
            ["reentryCountdown"] = bike.EnterCounterNo,
            ["position"] = new JsonArray(Math.Round(position.X, 2), Math.Round(position.Y, 2), Math.Round(position.Z, 2)),
        };
    }
}
