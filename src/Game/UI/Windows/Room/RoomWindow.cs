using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Selectable;
using Tolv.Common.Currency;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.UI.Windows;

namespace Game.UI.Windows.Room;

/// <summary>An open room: its name and its content page.</summary>
public class RoomWindow : Window, ISelectionWindow<RoomState>, IThreadInitiation
{
    private Localized _nameRoomDisplay = null!;
    private RoomContentTab _contentTab = null!;
    private ICurrency<double>? _money;
    private RoomState? _room;

    public Localized NameRoomDisplay { init => _nameRoomDisplay = value; }
    public RoomContentTab ContentTab { get => _contentTab; init => _contentTab = value; }

    /// <summary>The wallet; the running one when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    public RoomState? Current => _room;

    StateWindow ISelectionWindow<RoomState>.State => State;

    /// <summary>Binds the page to the business; done once, by the scene's initialiser or at the first opening.</summary>
    public void Init() => _contentTab.Init(_money ?? GameCurrency.Instance!.Money, this);

    public void Open(RoomState room)
    {
        Init();
        _room = room;
        _nameRoomDisplay.SetValue(room.Improvement.Config.Name);
        Open();
        _contentTab.Set(room);
    }

    protected override void OnDisable() => _contentTab.Clear();
}
