using Engine;

namespace Tolv.Switches.Toggles;

/// <summary>An object shown by an activity toggle, shown when the toggle is on unless reversed.</summary>
public readonly record struct EntityData(GameObject Entity, bool IsReverse = false);
