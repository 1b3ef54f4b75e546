using Engine;
using Game.Vehicles;

namespace Game.GameWorld.Washing;

/// <summary>Fills every open wash bay with a parked car and a car in the wash when the game starts.</summary>
public class CarWashLoader : Behaviour
{
    private CarWashes _carWashes = null!;
    private CarCreator _carCreator = null!;

    public CarWashes CarWashes { init => _carWashes = value; }
    public CarCreator CarCreator { init => _carCreator = value; }

    public void Load()
    {
        foreach (var carWash in _carWashes.Items)
        {
            if (!carWash.State.IsOpen)
                continue;
            foreach (var place in carWash.Places)
            {
                if (!place.IsOpen)
                    continue;
                place.ParkingGroup.LoadRandomCar(_carCreator);
                place.WashingBox.LoadRandomCar();
            }
        }
    }
}
