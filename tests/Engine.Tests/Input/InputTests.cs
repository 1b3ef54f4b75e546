/*
 * Checks how queued backend events turn into per-frame touch and key state. Each queued event
 * takes a frame of its own, so a test queues a whole gesture first and then steps frame by frame,
 * comparing what Engine.Input.Input reports. The host has to be stepped for any event to arrive.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using EngineInput = Engine.Input.Input;

namespace Engine.Tests.Input;

public class InputTests
{
    /// <summary>
    /// Steps one frame and writes each touch as id:phase@x,y, parted by spaces; no touches give an
    /// empty string.
    /// </summary>
    private static string Frame(GameHost host)
    {
        host.Step(1 / 60f);
        var parts = new List<string>();
        for (var i = 0; i < EngineInput.TouchCount; i++)
        {
            var t = EngineInput.GetTouch(i);
            parts.Add($"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}");
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void ASecondFingerIsASecondTouchWithItsOwnPhases()
    {
        // The height matters because touches report Y from the bottom: a press at 900 from the top
        // reads 960 - 900 = 60.
        var backend = new HeadlessBackend(height: 960);
        using var host = new GameHost(backend, new HostOptions { RethrowErrors = true });
        backend.PointerDown(100, 900);
        backend.SecondTouchDown(300, 860);
        backend.SecondTouchMove(340, 860);
        backend.SecondTouchUp();
        backend.PointerUp();

        Assert.Equal("0:Began@100,60", Frame(host));
        Assert.Equal("0:Stationary@100,60 1:Began@300,100", Frame(host));
        Assert.Equal("0:Stationary@100,60 1:Moved@340,100", Frame(host));
        // The move from 300 to 340 within this one frame.
        Assert.Equal(new Vector2(40, 0), EngineInput.GetTouch(1).DeltaPosition);
        Assert.Equal("0:Stationary@100,60 1:Ended@340,100", Frame(host));
        Assert.Equal("0:Ended@100,60", Frame(host));
        // An ended touch is reported for one frame, then leaves the list.
        Assert.Equal("", Frame(host));
        Assert.Throws<ArgumentOutOfRangeException>(() => EngineInput.GetTouch(0));
    }

    [Fact]
    public void AKeyPressedWithAModifierSeesTheModifierHeld()
    {
        var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions { RethrowErrors = true });
        backend.PressKey(Key.LeftControl, Key.Plus);
        var seen = new List<string>();
        while (backend.PendingInput > 0)
        {
            host.Step(1 / 60f);
            seen.Add($"{EngineInput.GetKey(Key.LeftControl)}/{EngineInput.GetKeyDown(Key.Plus)}");
        }
        // Four frames in order: modifier down, key down, key up, modifier up. GetKeyDown is true
        // only on the frame of the press.
        Assert.Equal(["True/False", "True/True", "True/False", "False/False"], seen);
    }
}
