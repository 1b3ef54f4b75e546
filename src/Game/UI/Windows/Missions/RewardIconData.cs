using Engine;
using Game.Core.Purchasing.Data;

namespace Game.UI.Windows.Missions;

/// <summary>The icon a mission shows beside a reward of one kind.</summary>
public readonly record struct RewardIconData(RewardType RewardType, GameObject Icon);
