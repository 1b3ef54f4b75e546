using System.Collections;
using Engine;
using Engine.UI;
using Game.Core.World.Rooms;
using Game.Improved;
using Game.Selectable;
using Tolv.Common.Currency;

namespace Game.UI.Windows.Room;

/// <summary>
/// The list of a room's items. The room's own level shows and is chosen at once; its service places and content
/// follow over the next frames, three entries a frame, so a large room does not stall the opening window.
/// </summary>
public class RoomContentDisplay : ContentItemList
{
    private const int ItemsPerFrame = 3;

    private RoomState? _room;
    private Coroutine? _showing;

    /// <summary>Where the room's own level and its content stand; the entries stay where they are when not set.</summary>
    public RoomContentPage? ContentPage { get; init; }

    /// <summary>Where the service places stand; the content page when not set.</summary>
    public RoomContentPage? ServicePage { get; init; }

    public RoomState? Room => _room;

    public bool IsLoaded { get; private set; }

    public event Action? Loaded;

    public void Set(RoomState room)
    {
        Disable();
        Bind();
        _room = room;
        if (Items.Length == 0)
            return;
        // Each page knows how many entries are coming, so its row is laid out once, however they trickle in.
        var service = ServicePage is null ? 0 : room.Service.Count;
        ContentPage?.Reset(Math.Min(Items.Length, 1 + room.Service.Count + room.Content.Count) - service);
        ServicePage?.Reset(service);
        Show(0, room.Improvement, ContentPage);
        Items[0].Select();
        if (IsActiveAndEnabled)
            _showing = StartCoroutine(ShowRest(room));
    }

    /// <summary>Stops the filling and hides every entry.</summary>
    public void Disable()
    {
        if (_showing is not null)
            StopCoroutine(_showing);
        _showing = null;
        Group?.SetAllTogglesOff(sendCallback: false);
        foreach (var item in Items)
        {
            if (item.GameObject.ActiveSelf)
                item.Hide();
        }
        IsLoaded = false;
        _room = null;
        ContentPage?.Reset();
        ServicePage?.Reset();
    }

    protected override void OnEnable()
    {
        if (_room is not null && !IsLoaded && _showing is null)
            _showing = StartCoroutine(ShowRest(_room));
    }

    protected override void OnDisable() => _showing = null;

    private IEnumerator ShowRest(RoomState room)
    {
        yield return null;
        var index = 1;
        foreach (var place in room.Service)
        {
            if (index >= Items.Length)
                break;
            Show(index++, place, ServicePage ?? ContentPage);
        }
        yield return null;
        var shownSinceWait = 0;
        foreach (var content in room.Content)
        {
            if (index >= Items.Length)
                break;
            // The wait after the service places already counts as this frame's wait.
            if (index % ItemsPerFrame == 0 && shownSinceWait > 0)
            {
                shownSinceWait = 0;
                yield return null;
            }
            Show(index++, content, ContentPage);
            shownSinceWait++;
        }
        _showing = null;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void Show(int index, ImprovedState state, RoomContentPage? page)
    {
        page?.Place(Items[index]);
        Items[index].Show(state);
    }
}
