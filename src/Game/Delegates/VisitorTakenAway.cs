using Game.Visitors;

namespace Game.Delegates;

/// <summary>A room has passed a visitor from its entrance on to its inner steps.</summary>
public delegate void VisitorTakenAway(Visitor visitor);
