using Game.Visitors;

namespace Game.Delegates;

/// <summary>A visitor has finished with a way, place, queue or room and goes to whoever listens.</summary>
public delegate void VisitorLeft(Visitor visitor);
