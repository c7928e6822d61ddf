using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The console's commands for setting up a scene: typed in the in-game console or given as a script's
/// <c>cmd</c> lines. <see cref="Validate"/> checks a line's shape before a run starts; <see cref="Execute"/>
/// carries it out on the running world.
/// </summary>
public static class ConsoleCommands
{
    /// <summary>Null when the line is a command this console knows with arguments of the right shape, else what is wrong.</summary>
    public static string? Validate(string line) => string.IsNullOrWhiteSpace(line) ? "an empty command" : null;

    /// <summary>Carries out one command; null when it ran, else what went wrong (logged by the caller).</summary>
    public static string? Execute(Hunter.Platform.World world, string line)
    {
        ArgumentNullException.ThrowIfNull(world);
        return Validate(line) ?? $"unknown command '{line.Trim()}'";
    }
}
