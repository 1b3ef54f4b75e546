/*
 * Checks that an Openable starts closed and raises OpenChanged only when IsOpen takes another
 * value, so the four calls, of which two repeat the current state, give two events.
 */
using Tolv.Common;

namespace Tolv.Tests.Common;

public class OpenableTests
{
    [Fact]
    public void Starts_closed_and_announces_real_changes_only()
    {
        var door = new Door();
        var seen = new List<bool>();
        door.OpenChanged += seen.Add;

        door.Open(false);
        door.Open(true);
        door.Open(true);
        door.Open(false);

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(door.IsOpen);
    }

    private sealed class Door : Openable
    {
        public void Open(bool isOpen) => IsOpen = isOpen;
    }
}
