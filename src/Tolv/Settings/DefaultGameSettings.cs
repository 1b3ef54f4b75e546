using Engine;

namespace Tolv.Settings;

/// <summary>Gives scenes that start without a save the default settings.</summary>
public class DefaultGameSettings : Behaviour
{
    protected override void Awake()
    {
        GameSettings.Instance?.Init(default);
    }
}
