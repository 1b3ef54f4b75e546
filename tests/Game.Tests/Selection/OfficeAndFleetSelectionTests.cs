/*
 * Checks two selectables that treat the camera differently: the rental office flies it to a target
 * and gives it back when the window closes, while the fleet leaves it alone. Both tests build
 * their camera through SelectionKit, step one frame with the new components in place, then select
 * and step 0.6 seconds.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Selectable;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Animations;
using static Game.Tests.Selection.SelectionKit;

namespace Game.Tests.Selection;

public sealed class OfficeAndFleetSelectionTests : IDisposable
{
    private readonly GameHost _host = new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_rental_office_holds_the_camera_on_itself_while_its_window_is_open()
    {
        var (camera, touch, movement) = Camera();
        var windowGo = new GameObject("CarServicesWindow");
        windowGo.AddComponent<InstantWindowAnimation>();
        var window = windowGo.AddComponent<Window>();
        var office = new GameObject("Office").AddComponent(new RentalCarOfficeSelectable
        {
            CarServicesWindow = window,
            CameraMovement = movement,
            CameraTargetPoint = Target(new Vector3(8f, 0f, -6f), 5),
        });
        _host.Step(1 / 60f);

        office.Select();
        _host.StepSeconds(0.6);
        Assert.Equal(StateWindow.Open, window.State);
        // The flight takes x and z from the target and keeps the camera's own height, so the
        // target (8, 0, -6) gives (8, 30, -6).
        Assert.Equal(new Vector3(8f, CameraStart.Y, -6f), camera.Transform.Position);
        Assert.False(touch.Enabled);

        window.Close();
        _host.StepSeconds(0.6);
        Assert.Equal(CameraStart, camera.Transform.Position);
        Assert.True(touch.Enabled);
    }

    [Fact]
    public void The_fleet_opens_its_window_on_its_tab_and_the_camera_stays()
    {
        var (camera, touch, _) = Camera();
        var (window, _) = Window<int>("FleetWindow");
        var fleet = new GameObject("Fleet").AddComponent(new FleetSelectable { TabIndex = 2, FleetWindow = window });
        _host.Step(1 / 60f);

        fleet.Select();
        _host.StepSeconds(0.6);

        Assert.Equal([2], window.OpenedWith);
        // The same 0.6 seconds lets the office's flight finish, so a flight started here would
        // show.
        Assert.Equal(CameraStart, camera.Transform.Position);
        Assert.True(touch.Enabled);
    }
}
