namespace Engine.Raylib.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates. A collection that another test's thread sets off moves that
/// count, so these run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}
