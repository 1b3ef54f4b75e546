/*
 * Assembles the settings part of the interface and hands it back as one object holding its
 * windows, buttons and switches. Build puts the gear on the canvas it is given, but the windows on
 * a canvas of their own with its own sort order. The language window is built before the settings
 * window, which needs it, and is then moved in front. Finally the gear is tied to the settings
 * window and the result is added to the scene's parts.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.UI.Kit;
using Game.UI.Windows;
using Game.UI.Windows.Language;
using Game.UI.Windows.Settings;
using Tolv.Switches;
using Tolv.UI.Windows;
using Tolv.UI.Windows.Language;
using SettingsWindowComponent = Tolv.UI.Windows.SettingsWindow.SettingsWindow;

namespace Game.UI.Settings;

/// <summary>Builds the gear button, the settings window and the language window on the game's canvas.</summary>
public sealed class SettingsWindows
{
    /// <summary>
    /// These properties start as null despite their types and are filled in during Build, so read
    /// them only from the object Build returns.
    /// </summary>
    public Button GearButton { get; private set; } = null!;
    public SettingsWindowComponent SettingsWindow { get; internal set; } = null!;
    public LanguageWindow LanguageWindow { get; internal set; } = null!;
    public Game.UI.Windows.Saves.SavesWindow SavesWindow { get; internal set; } = null!;
    public Button CloseSettingsButton { get; internal set; } = null!;
    public Button CloseLanguageButton { get; internal set; } = null!;
    public Button LanguageButton { get; internal set; } = null!;
    public NotationButton NotationButton { get; internal set; } = null!;
    public InterfaceSizeButtons SizeButtons { get; internal set; } = null!;
    public ClickerSwitch MusicSwitch { get; internal set; } = null!;
    public ClickerSwitch SoundSwitch { get; internal set; } = null!;
    public SystemLanguageItem SystemLanguageItem { get; internal set; } = null!;
    public Label TitleLabel { get; internal set; } = null!;

    /// <summary>Builds everything under the canvas; the gear heads the right side column, under the top bar.</summary>
    public static SettingsWindows Build(SceneParts parts, Transform canvas)
    {
        // The gear's icon is drawn by name just below, so the sprites must be in the atlas first.
        SettingsIcons.Register();
        var built = new SettingsWindows();
        built.BuildGear(canvas);
        var windows = WindowCanvas.Create("SettingsCanvas", GameWindowsLayout.SortOrder);
        // This must come first: the next call takes the language window it leaves in the built
        // object.
        LanguageLayout.Build(built, windows, SettingsLayout.PanelWidth, SettingsLayout.RowWidth);
        SettingsLayout.Build(built, windows, built.LanguageWindow);
        // The language window opens over the settings window, so it is drawn after it.
        built.LanguageWindow.Transform.SetAsLastSibling();
        // The opener sits on the game's canvas beside the gear, not on a window, and pairs the
        // gear with the settings window alone.
        canvas.GameObject.AddComponent(new WindowOpener { Windows = [new WindowData(built.SettingsWindow, built.GearButton)] });
        return parts.Add(built);
    }

    private void BuildGear(Transform canvas)
    {
        var gear = SideColumn.Add(canvas, SideSlot.Settings, "SettingsButton", new Vector2(UiTheme.SideButtonSize));
        // The disc takes the taps and serves as the button's target graphic. The icon over it has
        // a fixed size of 76, so it does not follow a change of the side button size.
        var back = Ui.Image(gear, SpriteAtlas.Circle, UiTheme.Hud, raycast: true);
        Ui.Image(Ui.Centered("Icon", gear, 0, 0, 76, 76), SettingsIcons.Gear, UiTheme.OnAccent);
        GearButton = gear.GameObject.AddComponent(new Button { TargetGraphic = back });
    }
}
