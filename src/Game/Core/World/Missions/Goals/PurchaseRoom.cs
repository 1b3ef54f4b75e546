using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open one room.</summary>
public class PurchaseRoom : Goal
{
    private readonly RoomState _room;

    public PurchaseRoom(MissionConfig config, RoomStateCollection rooms) : base(config, 1)
    {
        _room = rooms.GetItem(config.RoomId) ?? throw MissingTarget("room");
        if (_room.IsOpen)
            SetProgress(1);
        else
            _room.OpenChanged += OnOpenChanged;
    }

    public override string GetDescription() => FormatDescription(Localize(_room.Config.Name));

    public override string ProgressToString() => RawProgressToString();

    public override void Clear() => _room.OpenChanged -= OnOpenChanged;

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _room.OpenChanged -= OnOpenChanged;
        SetProgress(1);
    }
}
