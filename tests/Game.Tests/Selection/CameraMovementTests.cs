/*
 * Tests the flights that take the camera from the player, move it to a target and bring it back.
 * Each test starts flights on the movement, plays game time, and then compares the camera's
 * position and orthographic size with the target or with the remembered start. A flight lasts no
 * more than about half a second, so waits of 0.55 or 0.6 seconds see it finished and shorter ones
 * catch it under way. Whether the touch camera is enabled tells who holds the camera.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Game.CameraControl;
using static Game.Tests.Selection.SelectionKit;

namespace Game.Tests.Selection;

public sealed class CameraMovementTests : IDisposable
{
    private readonly GameHost _host = new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
    private readonly Camera _camera;
    private readonly TouchCamera _touch;
    private readonly CameraMovement _movement;

    public CameraMovementTests()
    {
        (_camera, _touch, _movement) = Camera();
        // One frame runs before the test body, so flights begin on a host that has already
        // stepped.
        _host.Step(1 / 60f);
    }

    public void Dispose() => _host.Dispose();

    private void Play(double seconds) => _host.StepSeconds(seconds);

    /// <summary>
    /// Compares to three decimals, since a flight adds up float steps and need not land on the
    /// exact value.
    /// </summary>
    private void AssertCamera(Vector3 position, float size)
    {
        Assert.Equal(position.X, _camera.Transform.Position.X, 3);
        Assert.Equal(position.Y, _camera.Transform.Position.Y, 3);
        Assert.Equal(position.Z, _camera.Transform.Position.Z, 3);
        Assert.Equal(size, _camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_flight_keeps_the_height_and_the_player_gets_the_camera_back_only_when_the_return_ends()
    {
        // The target's own height of 2 must be ignored, while its second argument, 5, becomes the
        // camera size.
        var target = Target(new Vector3(10f, 2f, 20f), 5);

        _movement.MoveToTarget(target, rememberPosition: true);
        Assert.False(_touch.Enabled);
        Play(0.55);
        AssertCamera(new Vector3(10f, CameraStart.Y, 20f), 5f);

        _movement.ReturnToRememberedPosition();
        // Part of the way through the return the player must still be locked out. The next 0.3
        // seconds bring it to 0.55, past the end.
        Play(0.25);
        Assert.False(_touch.Enabled);
        Play(0.3);
        AssertCamera(CameraStart, StartSize);
        Assert.True(_touch.Enabled);
        Assert.False(_movement.IsRemembered);
    }

    [Fact]
    public void While_blocked_a_flight_still_runs_but_the_old_return_point_stays()
    {
        _movement.MoveToTarget(Target(new Vector3(10f, 0f, 10f), 6), rememberPosition: true);
        Play(0.6);
        _movement.SetBlock(true);
        // Ignored because of the block, so the camera stays at the first target.
        _movement.ReturnToRememberedPosition();
        Play(0.6);
        AssertCamera(new Vector3(10f, CameraStart.Y, 10f), 6f);

        // Asks to remember while blocked. The flight runs, but the stored point must remain the
        // start and not become (10, 10).
        _movement.MoveToTarget(Target(new Vector3(-8f, 0f, 4f), 4), rememberPosition: true);
        Play(0.6);
        AssertCamera(new Vector3(-8f, CameraStart.Y, 4f), 4f);

        _movement.SetBlock(false);
        // With the block lifted, the same call now flies, and to the start stored before the
        // block.
        _movement.ReturnToRememberedPosition();
        Play(0.6);
        AssertCamera(CameraStart, StartSize);
        Assert.True(_touch.Enabled);
    }

    [Fact]
    public void A_second_flight_kills_the_first_so_the_camera_heads_straight_for_the_second()
    {
        var second = Target(new Vector3(-12f, 0f, 6f), 8);
        _movement.MoveToTarget(Target(new Vector3(20f, 0f, 20f), 3), rememberPosition: true);
        // Stops at 0.2 seconds, while the first flight is still running.
        Play(0.2);

        _movement.MoveToTarget(second, rememberPosition: false);
        var goal = new Vector3(-12f, CameraStart.Y, 6f);
        var distance = Vector3.Distance(_camera.Transform.Position, goal);
        var sizeGap = MathF.Abs(_camera.OrthographicSize - 8f);
        // 45 frames of 1/60 make 0.75 seconds, longer than a flight. If the first flight were
        // still alive it would pull towards (20, 20) and size 3, and some frame would increase the
        // distance or the size gap.
        for (var i = 0; i < 45; i++)
        {
            _host.Step(1 / 60f);
            var now = Vector3.Distance(_camera.Transform.Position, goal);
            var gap = MathF.Abs(_camera.OrthographicSize - 8f);
            // The small margin allows for float rounding once the camera has arrived and the
            // distance no longer shrinks.
            Assert.True(now <= distance + 1e-4f, $"The camera moved away from the second target at frame {i}.");
            Assert.True(gap <= sizeGap + 1e-4f, $"The zoom moved away from the second size at frame {i}.");
            distance = now;
            sizeGap = gap;
        }
        AssertCamera(goal, 8f);
    }

    [Fact]
    public void Remembering_again_while_steered_keeps_the_place_the_player_left()
    {
        _movement.MoveToTarget(Target(new Vector3(10f, 0f, 10f), 6), rememberPosition: true);
        Play(0.6);
        // The camera is already steered here, so its current place at the first target must not
        // replace the remembered start.
        _movement.MoveToTarget(Target(new Vector3(-10f, 0f, 5f), 4), rememberPosition: true);
        Play(0.6);

        _movement.ReturnToRememberedPosition();
        Play(0.6);

        AssertCamera(CameraStart, StartSize);
    }

    [Fact]
    public void A_return_with_nothing_remembered_leaves_the_camera_and_hands_it_back_to_the_player()
    {
        // Switched off by hand, so the final check can pass only if the return switches it on
        // again.
        _touch.Enabled = false;

        _movement.ReturnToRememberedPosition();
        Play(0.6);

        AssertCamera(CameraStart, StartSize);
        Assert.True(_touch.Enabled);
    }

    [Fact]
    public void The_start_position_sets_the_zoom_bounds_and_the_height_every_flight_keeps()
    {
        // CameraSize packs three values: X is the starting size (15), Y the smallest zoom (6) and
        // Z the largest (25).
        var start = _camera.GameObject.AddComponent(new CameraStartPosition
        {
            Camera = _camera,
            TouchCamera = _touch,
            CameraMovement = _movement,
            Position = new Vector3(3f, 50f, -4f),
            CameraSize = new Vector3(15f, 6f, 25f),
        });

        // Has to run before the flight, which remembers the camera's place as it starts and keeps
        // its height.
        start.Init();
        _movement.MoveToTarget(Target(new Vector3(1f, 0f, 1f), 7), rememberPosition: true);
        Play(0.6);

        Assert.Equal((6f, 25f), (_touch.MinZoom, _touch.MaxZoom));
        // The height is 50 from the start position, no longer that of CameraStart.
        AssertCamera(new Vector3(1f, 50f, 1f), 7f);
        _movement.ReturnToRememberedPosition();
        Play(0.6);
        AssertCamera(new Vector3(3f, 50f, -4f), 15f);
    }
}
