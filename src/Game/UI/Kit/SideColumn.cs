using System.Numerics;
using Engine;
using Engine.UI;
using Tolv.Localization.Localized;

namespace Game.UI.Kit;

/// <summary>Where a side button stands: its column and its place in it, top first.</summary>
public enum SideSlot
{
    // The left column.
    IncomeBonus = 0,
    MoneyBonus = 1,
    Missions = 2,

    // The right column.
    Settings = 100,
    Store = 101,
    Fleet = 102,
    CarShop = 103,
    RentalOffice = 104,
}

/// <summary>
/// The buttons down each side of the street, under the top bar: each builder asks for its slot and the column stacks
/// them, so no builder knows another's size, and a hidden button leaves no gap.
/// </summary>
public sealed class SideColumn : Behaviour
{
    private readonly List<(SideSlot Slot, RectTransform Rect)> _slots = new();

    /// <summary>The id of a side button's caption, which belongs to the button: a tap on it presses the button.</summary>
    public const string CaptionId = "sideButton.caption";

    /// <summary>How far the columns keep below the top of the canvas: the top bar and a margin.</summary>
    public const float Top = UiTheme.TopBarHeight + UiTheme.SideMargin;

    /// <summary>A slot of the given size in its column on the canvas, in the column's order whatever order they are made in.</summary>
    public static RectTransform Add(Transform canvas, SideSlot slot, string name, Vector2 size)
    {
        var column = Find(canvas, slot < SideSlot.Settings);
        var rect = new GameObject(name, column.Transform, rect: true).RectTransform!;
        rect.Set(column.Anchor, column.Anchor, column.Anchor, Vector2.Zero, size);
        column._slots.Add((slot, rect));
        column._slots.Sort(static (a, b) => a.Slot.CompareTo(b.Slot));
        for (var i = 0; i < column._slots.Count; i++) column._slots[i].Rect.Transform.SetSiblingIndex(i);
        return rect;
    }

    /// <summary>The caption under a side button, part of the button: a tap on it must not reach the street behind.</summary>
    public static Label Caption(RectTransform button, string key)
    {
        var caption = Ui.Rect("Caption", button, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, UiTheme.SideCaptionGap), new Vector2(UiTheme.SideCaptionWidth, UiTheme.SideCaptionHeight)).WithId(CaptionId);
        Ui.Image(caption, SpriteAtlas.Rounded, UiTheme.Hud, raycast: true);
        var label = LabelFit.Shrinking(Ui.Label(Ui.Fill("Text", caption), "", 28, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 18);
        label.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return label;
    }

    private Vector2 Anchor => _left ? new Vector2(0, 1) : Vector2.One;
    private bool _left;

    private static SideColumn Find(Transform canvas, bool left)
    {
        var name = left ? "LeftColumn" : "RightColumn";
        for (var i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).GameObject.Name == name && canvas.GetChild(i).GameObject.GetComponent<SideColumn>() is { } found)
                return found;
        var anchor = left ? new Vector2(0, 1) : Vector2.One;
        var rect = new GameObject(name, canvas, rect: true).RectTransform!;
        // As tall as the canvas below the top bar, as wide as its widest button.
        rect.Set(new Vector2(anchor.X, 0), anchor, anchor, new Vector2(left ? UiTheme.SideMargin : -UiTheme.SideMargin, -Top), new Vector2(UiTheme.SideColumnWidth, -Top));
        rect.GameObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = UiTheme.SideSpacing,
            ChildAlignment = left ? TextAnchor.UpperLeft : TextAnchor.UpperRight,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        return rect.GameObject.AddComponent(new SideColumn { _left = left });
    }
}
