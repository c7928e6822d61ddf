namespace Hunter.Game.Tests;

/// <summary>
/// The classes whose tests count the bytes a frame allocates run in this collection, one at a time and
/// with no other test beside them. The physics engine keeps its spare contacts in one pool for every
/// world in the process: another world stepping at the same time drains it, and the measured world then
/// pays a few kilobytes for refills its own frames would never need.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationChecks
{
    public const string Name = "Allocation checks";
}
