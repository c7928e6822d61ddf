/*
 * Feeds console lines to ConsoleCommands to pin down how several command families word the same
 * faults. One theory pairs a malformed line with the message Validate must give, then requires
 * Execute to return the identical text. The other passes well-formed lines, some right at a limit,
 * to Validate alone, where null means no fault.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

/// <summary>The shapes several command families share (a sub-command's distance, a word standing alone, a lone distance) name the same faults the same way.</summary>
public class ConsoleShapeTests
{
    /// <summary>
    /// Limits differ by family: 1 to 60 for bike and jeep, 0 to 60 for boat and zip, 1 to 200 for
    /// horse, 5 to 200 for canyon. Words match in any case, but "NEAR" is reported as "near" while
    /// outbreak and view echo the word as typed.
    /// </summary>
    [Theory]
    [InlineData("bike near 1 2", "bike: near takes at most a distance")]
    [InlineData("bike near 90", "bike: the distance must be from 1 to 60, not 90")]
    [InlineData("bike here now", "bike: here takes nothing more")]
    [InlineData("jeep NEAR 5 5", "jeep: near takes at most a distance")]
    [InlineData("jeep near 0.5", "jeep: the distance must be from 1 to 60, not 0.5")]
    [InlineData("jeep HERE x", "jeep: here takes nothing more")]
    [InlineData("boat near 70", "boat: the distance must be from 0 to 60, not 70")]
    [InlineData("boat near 1 2", "boat: near takes at most a distance")]
    [InlineData("boat shore x", "boat: shore takes nothing more")]
    [InlineData("horse HERE 1 2", "horse: here takes at most a distance")]
    [InlineData("horse near 300", "horse: the distance must be from 1 to 200, not 300")]
    [InlineData("horse Whistle x", "horse: whistle takes nothing more")]
    [InlineData("horse view x", "horse: view takes nothing more")]
    [InlineData("bump ROCK 5 5", "bump: rock takes at most a distance")]
    [InlineData("outbreak Off x", "outbreak: Off takes nothing more")]
    [InlineData("outbreak pair x", "outbreak: pair takes nothing more")]
    [InlineData("view Side x", "view: 'Side' takes nothing more")]
    [InlineData("canyon 1", "canyon: the distance must be from 5 to 200, not 1")]
    [InlineData("canyon 10 20", "canyon: takes at most a distance")]
    [InlineData("zip 70", "zip: the distance must be from 0 to 60, not 70")]
    [InlineData("zip 1 2", "zip: takes at most a distance")]
    public void A_shared_shape_names_the_fault_the_same_way_in_every_family(string line, string message)
    {
        var problem = ConsoleCommands.Validate(line);
        Assert.NotNull(problem);
        // Appending the usage opening to the prefix proves that nothing stands between the message
        // and the usage text.
        Assert.StartsWith(message + " (usage: ", problem);
        // No scene is loaded in this world, so equal text shows that Execute reports the malformed
        // line rather than a missing object.
        Assert.Equal(problem, ConsoleCommands.Execute(new World(new WorldOptions { LogSink = new MemoryLogSink() }), line));
    }

    [Theory]
    [InlineData("bike near")]
    [InlineData("bike near 60")]
    [InlineData("jeep here")]
    [InlineData("boat near 0")]
    [InlineData("boat shore")]
    [InlineData("horse here 200")]
    [InlineData("horse whistle")]
    [InlineData("outbreak off")]
    [InlineData("view off")]
    [InlineData("canyon")]
    [InlineData("canyon 5")]
    [InlineData("zip 0")]
    public void The_same_shapes_pass_when_well_formed(string line) => Assert.Null(ConsoleCommands.Validate(line));
}
