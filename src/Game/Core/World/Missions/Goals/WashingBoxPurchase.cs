using Game.Core.World.Missions.Data;
using Game.Core.World.Washing;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open one washing box, looked up by id over every car wash.</summary>
public class WashingBoxPurchase : Goal
{
    private readonly WashingBoxState _box;

    public WashingBoxPurchase(MissionConfig config, CarWashStateCollection carWashes) : base(config, 1)
    {
        WashingBoxState? box = null;
        foreach (var carWash in carWashes)
        {
            if (carWash.WashingBoxes.TryGetItem(config.RoomId, out var found))
                box = found;
        }

        _box = box ?? throw MissingTarget("washing box");
        if (_box.IsOpen)
            SetProgress(1);
        else
            _box.OpenChanged += OnOpenChanged;
    }

    public override string GetDescription() => FormatDescription(Localize(_box.Config.Name));

    public override string ProgressToString() => RawProgressToString();

    public override void Clear() => _box.OpenChanged -= OnOpenChanged;

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        _box.OpenChanged -= OnOpenChanged;
        SetProgress(1);
    }
}
