using System.Numerics;
using Hunter.Game.Content;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's bike commands: stand the ranger by it, or bring it to him. Its fuel is the jeep's ("jeep fuel").</summary>
internal static class BikeCommands
{
    internal const string BikeUsage = "bike near [DISTANCE] | bike here";

    internal static string? CheckBike(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes near or here";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "near":
                return OptionalDistanceAfter(args, 1f, 60f);
            case "here":
                return NothingMoreAfter(args, "here");
            default:
                return $"'{args[0]}' is not near or here";
        }
    }

    internal static string? Bike(Scene scene, string[] args)
    {
        var bike = scene.Hunt.OurBikeMain;
        if (bike == null || !bike.BikeOn || bike.BikeTransform == null)
        {
            return "there is no bike in this hunt (own it first: own 17)";
        }

        if (bike.Mounted)
        {
            return "the ranger is on the bike";
        }

        var body = bike.BikeTransform;
        if (args[0].Equals("near", StringComparison.OrdinalIgnoreCase))
        {
            // On the bike's left, facing its seat, the given distance out.
            StandOnLeftOf(scene, body, args);
            return null;
        }

        bike.PlaceAt(AheadOfRanger(scene, 5f), scene.Human.Transform.Rotation);
        return null;
    }
}
