using Tolv.Common;

namespace Game.GameContainer;

/// <summary>The one container object of the game scene.</summary>
public sealed class Container : SingletonBehaviour<Container>
{
}
