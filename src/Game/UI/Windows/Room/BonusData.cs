using Game.Improved.Data;

namespace Game.UI.Windows.Room;

/// <summary>How a room's content profit of one kind is named and written.</summary>
public sealed record BonusData(ImprovedBonusType BonusType, string Icon, string HeadName, string ProfitName);
