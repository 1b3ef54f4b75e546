using Engine;
using Engine.UI;
using Game.Purchasing.Store;
using Game.UI.Kit;
using Game.UI.Settings;
using Tolv.Localization.Localized;

namespace Game.Purchasing.UI.Windows;

/// <summary>The pieces the store's windows share: their buttons, their rounded tiles and the desktop note.</summary>
internal static class StoreParts
{
    /// <summary>How far the store's lists and notes keep from the panel's sides.</summary>
    public const float SidePadding = 34f;

    /// <summary>A rounded button with one localized word, of the given size, for a layout group to place.</summary>
    public static Button ActionButton(Transform parent, string name, string key, Color color, float width, float height, float fontSize, Color? textColor = null)
    {
        var (button, label) = PanelButton.Build(Place.Box(name, parent, width, height), color, fontSize, 22, textColor ?? UiTheme.OnAccent, 36, 8);
        label.GameObject.AddComponent(new LocalizedTmp { Key = key, Tmp = label });
        return button;
    }

    // The tile catches taps so that they do not reach the backdrop and close the window.
    public static void PanelImage(RectTransform rect, Color color) =>
        rect.GameObject.AddComponent(new Image { Sprite = SettingsIcons.Panel, Type = ImageType.Sliced, Color = color, RaycastTarget = true });

    /// <summary>How far a window's footer keeps from its foot: a store that charges leaves the note's room empty, so the buttons stand where they would.</summary>
    public static float FooterBottom(IStoreService service, float noteHeight, float spacing) =>
        service.ChargesMoney ? NoteBottom + noteHeight + spacing : NoteBottom;

    private const float NoteBottom = 22f;

    /// <summary>Where items are taken for free, the window says so at its foot; a store that charges needs no note.</summary>
    public static GameObject? Note(Transform parent, IStoreService service, float width, float height, float fontSize)
    {
        if (service.ChargesMoney)
            return null;
        var note = Place.Box("DesktopNote", parent, width, height);
        var label = LabelFit.Wrapping(Ui.Label(note, "", fontSize, UiTheme.InkMuted, TextAnchor.MiddleCenter), 20);
        note.GameObject.AddComponent(new LocalizedTmp { Key = "store.desktop", Tmp = label });
        return note.GameObject;
    }
}
