/*
 * Picks one vehicle of the four the director refers to and describes it as JSON. Build works out
 * which are taking part, then tests them in a fixed order and returns at the first match; Horse,
 * Bike and Boat write their own objects, and the jeep, the last candidate, is written in place.
 * Every result has kind, speed, mounted and rifleUp, while the other keys depend on the kind.
 */
using System.Text.Json.Nodes;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>
/// The report's "vehicle": the one the ranger is on (the boat, the horse, the bike or the jeep) or whose
/// re-entry countdown runs, else the jeep when it takes part in the hunt, else the bike, else the horse,
/// else the boat; its speed, fuel, whether the ranger is on it and has the rifle up.
/// </summary>
public static class VehicleReport
{
    public static JsonObject Build(World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        var jeep = director?.OurCarMain;
        var bike = director?.OurBikeMain;
        // Each of these In flags implies that its vehicle is not null, which the null-forgiving
        // accesses below rely on.
        var jeepIn = jeep != null && jeep.JeepOn;
        var bikeIn = bike != null && bike.BikeOn;
        var boat = director?.OurRiverBoatMain;
        var boatIn = boat != null && boat.BoatOn;
        var horse = director?.HorseObj?.GetComponent<Hunter.Game.Vehicles.AHorseCharacterController>();
        var horseIn = horse != null && horse.HorseOn;
        // The boat is tested before the others, so being aboard it, or its running countdown,
        // settles the choice whatever else takes part.
        if (boatIn && (boat!.Mounted || boat.EnterCounterNo > 0))
        {
            return Boat(boat);
        }

        if (horseIn && (horse!.Mounted || horse.CountdownShows))
        {
            return Horse(horse);
        }

        // With no jeep or bike, an idle horse or boat is reported, the horse first when both take
        // part.
        if (!jeepIn && !bikeIn && (horseIn || boatIn))
        {
            return horseIn ? Horse(horse!) : Boat(boat!);
        }

        // The bike wins in three cases: it is ridden, there is no jeep, or the jeep is empty while
        // the bike's countdown runs. With both taking part and the ranger in the jeep, a bike
        // countdown of 3 still reports the jeep; so does a pair standing idle.
        if (bikeIn && (bike!.Mounted || !jeepIn || (!jeep!.Mounted && bike.EnterCounterNo > 0)))
        {
            return Bike(bike);
        }

        // Only reached without a jeep when no vehicle takes part, as the tests above have returned
        // for every other case.
        if (!jeepIn)
        {
            return new JsonObject { ["kind"] = "none", ["speed"] = 0, ["fuel"] = 0, ["mounted"] = false, ["rifleUp"] = false };
        }

        var position = jeep!.JeepTransform?.Position ?? default;
        // The upright value is the height of the vehicle's up direction: 1 when level, 0.5 at a 60
        // degree lean, 0 on its side and negative when overturned. A missing transform reads as 1.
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

    private static JsonObject Horse(Hunter.Game.Vehicles.AHorseCharacterController horse)
    {
        var position = horse.HorseTransform?.Position ?? default;
        // Order matters, as the first true test names the phase. Dying also covers a dead horse
        // and hides everything else, and a mount or dismount under way hides riding. A whistle
        // changes the phase only while the horse walks; the separate whistled key shows it in
        // other phases.
        var phase = horse.AnimalDying || horse.AnimalDead ? "dying"
            : horse.HorseMount ? "mounting"
            : horse.HorseDisMount ? "dismounting"
            : horse.HorseRide ? "riding"
            : horse.HorseWalk ? (horse.HorseWhistled ? "whistled" : "following")
            : horse.HorseHidden ? "far"
            : "waiting";
        // A horse has no fuel key, so readers must not expect one for every kind.
        return new JsonObject
        {
            ["kind"] = "horse",
            ["speed"] = Math.Round(horse.GroundSpeed, 2),
            ["gait"] = horse.Gait.ToString().ToLowerInvariant(),
            ["riddenGait"] = horse.RiddenGait.ToString().ToLowerInvariant(),
            ["mounted"] = horse.Mounted,
            ["riding"] = horse.HorseRide,
            ["phase"] = phase,
            ["whistled"] = horse.HorseWhistled,
            ["rangerDistance"] = Math.Round(horse.RangerDistance, 2),
            ["hoofStrikes"] = horse.HoofStrikes,
            ["dismountRefusals"] = horse.DismountRefusals,
            ["rifleUp"] = false,
            ["reentryCountdown"] = horse.EnterCounterNo,
            ["position"] = new JsonArray(Math.Round(position.X, 2), Math.Round(position.Y, 2), Math.Round(position.Z, 2)),
        };
    }

    private static JsonObject Bike(Hunter.Game.Vehicles.BikeMain bike)
    {
        var position = bike.BikeTransform?.Position ?? default;
        // The first true flag wins, so mounting and the stages of a fall are named even while
        // BikeRide is set.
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

    private static JsonObject Boat(Hunter.Game.Vehicles.RiverBoatMain boat)
    {
        var position = boat.BoatTransform?.Position ?? default;
        // Boarding and leaving are tested before driving, so a change in progress is reported even
        // if the boat can already be driven.
        var phase = boat.EnteringBoat ? "boarding"
            : boat.ExitingBoat ? "leaving"
            : boat.CanDriveBoat ? "driving"
            : "moored";
        // The exit distance is null unless the boat can be driven and ExitHit is set, so a number
        // there always belongs to a hit. Fuel is a fixed 0.
        return new JsonObject
        {
            ["kind"] = "boat",
            ["speed"] = Math.Round(boat.speedForward, 2),
            ["fuel"] = 0,
            ["mounted"] = boat.Mounted,
            ["driving"] = boat.CanDriveBoat,
            ["phase"] = phase,
            ["rifleUp"] = false,
            ["canLeave"] = boat.CanDriveBoat && boat.ExitAllowed,
            ["exitDistance"] = boat.CanDriveBoat && boat.ExitHit ? Math.Round(boat.ExitDistance, 2) : null,
            ["upright"] = Math.Round(boat.BoatTransform?.Up.Y ?? 1f, 3),
            ["reentryCountdown"] = boat.EnterCounterNo,
            ["position"] = new JsonArray(Math.Round(position.X, 2), Math.Round(position.Y, 2), Math.Round(position.Z, 2)),
        };
    }
}
