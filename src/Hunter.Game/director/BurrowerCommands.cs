/*
 * Stages the giant worm and the scarab swarm for the console. Each command has a check that vets
 * its words and an action that expects them vetted; both answer null for success or a message. The
 * actions find the creature's controller in the world, restart it if it is off, and then move it
 * ahead of the ranger or set off its burst, death or eruption.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's burrower commands: set the giant worm tunnelling at the ranger or bursting out, or a scarab swarm erupting ahead.</summary>
internal static class BurrowerCommands
{
    internal const string WormUsage = "worm near [DISTANCE] | worm burst | worm kill";
    internal const string ScarabsUsage = "scarabs [DISTANCE]";

    internal static string? CheckWorm(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes near, burst or kill";
        }

        // The word and the count must both fit, so "burst 5" and "near 5 6" fall through to the
        // usage message.
        return args[0].ToLowerInvariant() switch
        {
            "near" when args.Length == 1 => null,
            "near" when args.Length == 2 => Number(args[1], "DISTANCE", 2f, 60f, out _),
            "burst" or "kill" when args.Length == 1 => null,
            _ => "takes near [DISTANCE], burst or kill",
        };
    }

    internal static string? Worm(Scene scene, string[] args)
    {
        var worm = scene.World.FindComponent<MegaWormCharacterController>();
        if (worm == null)
        {
            return "this edition has no giant worm";
        }

        // Restart may leave the worm off, so the flag is read again below before anything else is
        // asked of it.
        if (!worm.WormOn)
        {
            worm.Restart();
        }

        if (!worm.WormOn)
        {
            return "the giant worm is not in this hunt (own it before the hunt starts)";
        }

        if (args[0].Equals("kill", StringComparison.OrdinalIgnoreCase))
        {
            if (worm.WormDead || worm.WormBody is not { ActiveSelf: true })
            {
                return "only a worm out of the ground can be killed";
            }

            worm.Die();
            return null;
        }

        // Comes after kill, so that kill refuses a dead worm and does not revive it, and before
        // burst and near, which need a live one.
        if (worm.WormDead)
        {
            worm.Activate();
        }

        if (args[0].Equals("burst", StringComparison.OrdinalIgnoreCase))
        {
            if (!worm.WormUnderground)
            {
                return "the worm is already out of the ground";
            }

            worm.BurstOut();
            return null;
        }

        var distance = args.Length == 2 && TryNumber(args[1], out var asked) ? asked : 25f;
        var at = AheadOfRanger(scene, distance);
        // AheadOfRanger gives a point level with the ranger, which on a slope is above or below
        // the ground. Without terrain that level is kept.
        at.Y = WorldTerrain.GroundOf(scene.World)?.HeightAt(at.X, at.Z) ?? at.Y;
        worm.MoveTo(at);
        // An idle worm is set running after the move, from its new place; one that is not idle is
        // just moved.
        if (worm.WormIdle)
        {
            worm.StartRun();
        }

        return null;
    }

    internal static string? CheckScarabs(string[] args) => args.Length switch
    {
        0 => null,
        1 => Number(args[0], "DISTANCE", 1f, 40f, out _),
        _ => "takes at most a DISTANCE",
    };

    internal static string? Scarabs(Scene scene, string[] args)
    {
        var swarm = scene.World.FindComponent<AIScarabCharacterController>();
        if (swarm == null)
        {
            return "this edition has no scarabs";
        }

        if (!swarm.ScarabsOn)
        {
            swarm.Restart();
        }

        if (!swarm.ScarabsOn)
        {
            return "the scarabs are not in this hunt (own them before the hunt starts)";
        }

        if (swarm.ScarabMoundsTransform[0] is not { } mound)
        {
            return "the scarabs have no mound";
        }

        var at = AheadOfRanger(scene, args.Length == 1 && TryNumber(args[0], out var asked) ? asked : 8f);
        at.Y = WorldTerrain.GroundOf(scene.World)?.HeightAt(at.X, at.Z) ?? at.Y;
        // The mound is moved before the eruption, and the index given to Erupt is that of the
        // mound moved here.
        mound.Position = at;
        swarm.Erupt(0);
        return null;
    }

}
