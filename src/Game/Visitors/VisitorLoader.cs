using Engine;

namespace Game.Visitors;

/// <summary>Puts one visitor on each start point of the street when the game starts.</summary>
public class VisitorLoader : Behaviour
{
    private VisitorCreator _visitorCreator = null!;
    private SinglePointWay[] _points = [];

    public VisitorCreator VisitorCreator { init => _visitorCreator = value; }
    public SinglePointWay[] Points { init => _points = value; }

    public void Load()
    {
        foreach (var point in _points)
            point.LoadVisitor(_visitorCreator.GetRandom(point.Transform.Position));
    }
}
