using Tolv.Switches;

namespace Game.Tutorial.Common;

/// <summary>A switch the tutorial sets to <see cref="IsOn"/> while it runs and to the opposite when it ends.</summary>
public readonly record struct SwitchActiveData(Switch Switch, bool IsOn);
