using Game.Visitors;

namespace Game.Delegates;

/// <summary>A room turned a visitor away at its door.</summary>
public delegate void VisitorDeniedEntry(Visitor visitor);
