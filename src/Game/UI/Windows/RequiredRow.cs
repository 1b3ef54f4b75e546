using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scenes;
using Game.UI.Display;
using Game.UI.Kit;
using Tolv.Localization.Localized;
using Tolv.Switches.States;
using Tolv.Switches.Toggles;
using static Game.UI.Windows.WindowParts;

namespace Game.UI.Windows;

/// <summary>The warning row under a purchase: the energy or water it lacks, or for a room's item the room level it waits for.</summary>
internal static class RequiredRow
{
    public const float Height = 100f;

    /// <summary>The row in a slot of its own in the stack, so the purchase under it keeps its place while nothing is missing.</summary>
    public static UtilitiesRequiredDisplay Build(Transform stack, float width) => Build(stack, width, withRoom: false);

    public static RoomRequiredDisplay BuildForRoom(Transform stack, float width) => (RoomRequiredDisplay)Build(stack, width, withRoom: true);

    private static UtilitiesRequiredDisplay Build(Transform stack, float width, bool withRoom)
    {
        var slot = Place.Box("RequiredSlot", stack, width, Height);
        var row = Ui.Fill("Required", slot).WithId("required");
        // The whole row is a button: a tap leads to the room that makes what is missing.
        var back = Ui.Image(row, SpriteAtlas.Rounded, UiTheme.WarningBack, raycast: true);
        var energy = Line(row, "Energy", Icons.Energy, "window.required.energy");
        var water = Line(row, "Water", Icons.Water, "window.required.water");
        var arrow = Ui.Rect("Go", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(44, 44));
        Ui.Image(arrow, Game.UI.Settings.SettingsIcons.Arrow, UiTheme.WarningInk);
        var fine = slot.GameObject.AddComponent(new State { InitialIsOn = true });
        slot.GameObject.AddComponent(new EntitiesActivityToggle { State = fine, Entities = [new EntityData(row.GameObject, IsReverse: true)] });
        var select = row.GameObject.AddComponent(new Button { TargetGraphic = back });
        row.GameObject.SetActive(false);
        if (!withRoom)
        {
            return row.GameObject.AddComponent(new UtilitiesRequiredDisplay
            {
                EnergyRequiredDisplay = energy, WaterRequiredDisplay = water, RequireSwitch = fine, SelectButton = select,
            });
        }
        var roomLine = Ui.Fill("Room", row).WithId("required.room");
        // Clear of the arrow on the right.
        var roomText = Ui.Rect("Text", roomLine, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-20, 0), new Vector2(-120, 0)).WithId("required.room.text");
        var roomLabel = Fit(Ui.Label(roomText, "", 38, UiTheme.WarningInk, TextAnchor.MiddleCenter, bold: true));
        var roomDisplay = roomLine.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = roomLabel, KeyLocalization = "window.required.room" });
        roomLine.GameObject.SetActive(false);
        return row.GameObject.AddComponent(new RoomRequiredDisplay
        {
            EnergyRequiredDisplay = energy, WaterRequiredDisplay = water, RequireSwitch = fine, SelectButton = select, RequireDisplay = roomDisplay,
        });
    }

    /// <summary>One missing utility; the display shows and hides the whole line, icon and text together.</summary>
    private static Localized Line(RectTransform row, string name, string icon, string key)
    {
        var line = Ui.Fill(name, row).WithId($"required.{name.ToLowerInvariant()}");
        // The text ends short of the arrow that says the row can be tapped.
        var label = Fit(IconText(line, Height, icon, 64, 24, 12, 70, 38, UiTheme.WarningInk)).WithId($"required.{name.ToLowerInvariant()}.text");
        var display = line.GameObject.AddComponent(new FormattedLocalizedTmp { Tmp = label, KeyLocalization = key });
        line.GameObject.SetActive(false);
        return display;
    }
}
