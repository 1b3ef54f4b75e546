using Engine.UI;
using Game.Data;
using Game.Purchasing.UI;
using Game.UI.Settings;
using Game.UI.Windows;
using Game.UI.Windows.Missions;
using Game.UI.Windows.Room;
using Game.UI;

namespace Game.Scenes;

/// <summary>Every icon the game draws, and which sprite names the records may use.</summary>
public static class GameIcons
{
    // Rooms, their service places and car washes not drawn one by one show the icon of their kind.
    private static readonly string[] _kindFamilies = ["icon.room.", "icon.place.", "icon.carwash."];

    public static void RegisterAll()
    {
        Icons.Register();
        WindowIcons.Register();
        ItemIcons.Register();
        FleetIcons.Register();
        StoreIcons.Register();
        SettingsIcons.Register();
        TutorialIcons.Register();
        MissionsLayout.RegisterIcon();
    }

    /// <summary>A name the interface shows: a drawn sprite, or one of a family that shows its kind's icon.</summary>
    public static bool IsShown(string name)
    {
        if (SpriteAtlas.Contains(name))
            return true;
        foreach (var family in _kindFamilies)
        {
            if (name.StartsWith(family, StringComparison.Ordinal) && name.Length > family.Length)
                return true;
        }
        return false;
    }

    /// <summary>Draws every icon and checks the records' sprite names against them; all faults are thrown together.</summary>
    public static void RegisterAndCheck(GameConfigs configs)
    {
        RegisterAll();
        var errors = new ConfigErrors();
        SpriteNameCheck.Validate(configs, IsShown, errors);
        errors.ThrowIfAny();
    }
}
