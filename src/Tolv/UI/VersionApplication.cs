/*
 * Writes the application's version into its text once, in Awake, and does not refresh it later.
 */
using Engine;
using Tolv.Localization.Localized;

namespace Tolv.UI;

/// <summary>Shows the application's version.</summary>
public class VersionApplication : Behaviour
{
    private Localized _version = null!;

    public Localized Version { init => _version = value; }

    protected override void Awake() => _version.SetValue(Application.Version);
}
