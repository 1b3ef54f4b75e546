/*
 * Passes visitors from the entrance straight into the content and out again. TryAddVisitor only
 * fills the entrance; when the entrance lets a visitor go, OnEntered hands the visitor to the
 * content, and whoever finishes there, or is refused, leaves the room. Bind connects these steps
 * and Unbind must mirror it.
 */
using Game.Visitors;

namespace Game.GameWorld.Rooms;

/// <summary>A room without service: visitors only go round its content.</summary>
public class ContentRoom : Room
{
    private readonly VisitorLeft _onEntered;
    private readonly VisitorLeft _onContentDone;
    private readonly Action _onCountChanged;

    public ContentRoom()
    {
        _onEntered = OnEntered;
        _onContentDone = OnVisitorLeft;
        _onCountChanged = RecomputeBusy;
    }

    public override int VisitorCount => Entrance.VisitorCount + Content.VisitorCount;

    public override bool TryAddVisitor(Visitor visitor)
    {
        // IsBusy compares counts only; IsFree can also refuse when no open place is available
        // right now.
        if (IsBusy || !IsInitialized || !Content.IsFree())
            return false;
        return Entrance.TryAddVisitor(visitor);
    }

    protected override int CountFreePlaces() => Content.GetFreePlaceCount();

    protected override void Bind()
    {
        Entrance.VisitorLeft += _onEntered;
        Content.VisitorLeft += _onContentDone;
        Entrance.VisitorCountValueChanged += _onCountChanged;
        // The content's own changes count too, or a room that once filled up would stay busy after it empties.
        Content.VisitorCountValueChanged += _onCountChanged;
        Content.PlaceCountValueChanged += _onCountChanged;
        // The events report later changes only, so the starting value is computed here.
        RecomputeBusy();
    }

    protected override void Unbind()
    {
        Entrance.VisitorLeft -= _onEntered;
        Content.VisitorLeft -= _onContentDone;
        Entrance.VisitorCountValueChanged -= _onCountChanged;
        Content.VisitorCountValueChanged -= _onCountChanged;
        Content.PlaceCountValueChanged -= _onCountChanged;
    }

    /// <summary>
    /// Visitors at the entrance already claim a place: 4 free places with 3 at the entrance leave
    /// 1, and a fourth makes the room busy.
    /// </summary>
    private void RecomputeBusy() => IsBusy = Content.GetFreePlaceCount() - Entrance.VisitorCount <= 0;

    private void OnEntered(Visitor visitor)
    {
        if (!Content.TryAddVisitor(visitor))
        {
            OnVisitorLeft(visitor);
            return;
        }
        OnVisitorTakenAway(visitor);
    }
}
