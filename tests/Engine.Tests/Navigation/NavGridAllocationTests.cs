/*
 * Checks that a NavGrid search allocates nothing on the measuring thread once warm-up searches
 * have grown its buffers, both for a new start and for the same walk again.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

[Collection(Engine.Tests.AllocationCounting.Name)]
public class NavGridAllocationTests
{
    [Fact]
    public void NewWalksAndRepeatsAllocateNothingOnceTheBuffersHaveGrown()
    {
        var grid = new NavGrid(new Vector3(-10, 0, -10), 20, 20, 0.25f);
        grid.BlockBox(new Vector3(-6, 0, -0.5f), new Vector3(6, 1, 0.5f), 0.3f);
        var corners = new List<Vector3>(64);
        // The longest walk first, so the search's own lists have grown to it.
        grid.FindPath(new Vector3(-9, 0, -9), new Vector3(9, 0, 9), corners);
        grid.FindPath(new Vector3(-9, 0, -9), new Vector3(9, 0, 9), corners);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
        {
            // Starts run from x -8 to 7.6, so each pass is a new walk, and the second call repeats
            // it.
            var from = new Vector3(-8 + i * 0.4f, 0, -4);
            grid.FindPath(from, new Vector3(3, 0, 4), corners);
            grid.FindPath(from, new Vector3(3, 0, 4), corners);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(3, 0, 4), corners[^1]);
    }
}
