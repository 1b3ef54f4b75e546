/*
 * Opens one chosen game window by itself, driven by environment variables. It acts once, after at
 * least two seconds of updates and once the business state exists. FOAM_RICH and FOAM_OPEN change
 * the state before FOAM_SHOW picks the window, and an unknown or missing choice opens nothing.
 */
using Engine;
using Game.Core.World;
using Game.UI.Windows;
namespace Game.Scenes;
internal sealed class ZzShow : Behaviour
{
    public GameWindowsLayout W { get; init; } = null!;
    private float _t;
    private bool _done;
    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (_done || _t < 2f || BusinessState.Instance is null) return;
        // Set before the work, so an exception below is not repeated every frame.
        _done = true;
        var what = Environment.GetEnvironmentVariable("FOAM_SHOW") ?? "";
        var b = BusinessState.Instance;
        // Falls back to 1 when FOAM_ID is missing or not an integer.
        var id = int.TryParse(Environment.GetEnvironmentVariable("FOAM_ID"), out var v) ? v : 1;
        if (Environment.GetEnvironmentVariable("FOAM_RICH") == "1") { GameCurrency.Instance!.Money.Set(5000); b.Energy.Generation.Add(new Tolv.Common.Values.DoubleValue(100)); b.Water.Generation.Add(new Tolv.Common.Values.DoubleValue(100)); }
        if (Environment.GetEnvironmentVariable("FOAM_OPEN") == "1") b.Rooms.GetItem(id)!.Improvement.Upgrade.Level.Set(1);
        switch (what)
        {
            case "room": W.RoomWindow.Open(b.Rooms.GetItem(id)!); break;
            case "roomopen": W.RoomOpeningWindow.Open(b.Rooms.GetItem(id)!); break;
            case "box": W.WashBoxWindow.Open(b.CarWashes.GetItem(1)!.WashingBoxes.GetItem(id)!); break;
            case "boxopen": W.WashBoxOpeningWindow.Open(b.CarWashes.GetItem(1)!.WashingBoxes.GetItem(id)!); break;
            case "carwash": W.CarWashOpeningWindow.Open(b.CarWashes.GetItem(id)!); break;
        }
    }
}
