using Engine;
using Game.Core;
using Tolv.Common.Extensions;
using Tolv.Initialization;

namespace Game.GameWorld.Washing;

/// <summary>The car washes of the world, bound to their states at start.</summary>
public class CarWashes : Behaviour, IInitiation
{
    private CarWash[] _carWashes = [];
    private CarWash[] _shuffled = [];
    private GameInfo? _gameInfo;

    public CarWash[] Washes { init => _carWashes = value; }

    /// <summary>The root state; the live one when not set.</summary>
    public GameInfo GameInfo { init => _gameInfo = value; }

    public IReadOnlyList<CarWash> Items => _carWashes;

    public void Init()
    {
        var business = (_gameInfo ?? GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing."))
            .World.Business;
        foreach (var carWash in _carWashes)
        {
            if (!business.CarWashes.TryGetItem(carWash.Id, out var state))
                throw new InvalidOperationException($"The business has no car wash {carWash.Id}.");
            carWash.Init(state);
        }
    }

    public bool TryGetFreePlace(out WashingPlace? place)
    {
        // A copy, so the designer's order stays as it was set.
        if (_shuffled.Length != _carWashes.Length)
            _shuffled = (CarWash[])_carWashes.Clone();
        _shuffled.Shuffle();
        foreach (var carWash in _shuffled)
        {
            if (carWash.TryGetFreePlace(out place))
                return true;
        }
        place = null;
        return false;
    }
}
