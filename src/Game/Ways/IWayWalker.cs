using System.Numerics;
using Engine;

namespace Game.Ways;

/// <summary>Who walks the ways: it is put on a point, walks to the next and says when it has stopped there.</summary>
public interface IWayWalker<TWalker> where TWalker : class, IWayWalker<TWalker>
{
    GameObject GameObject { get; }

    /// <summary>Raised with the walker when it has stopped where it was walking to.</summary>
    event Action<TWalker> Stopped;

    void WalkTo(Vector3 position);

    /// <summary>Puts the walker on the point at once, ready to walk on.</summary>
    void PlaceAt(Transform point);
}
