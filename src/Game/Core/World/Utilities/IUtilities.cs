namespace Game.Core.World.Utilities;

/// <summary>A utility balance that can tell whether a further demand fits.</summary>
public interface IUtilities
{
    bool IsEnough(int value);
}
