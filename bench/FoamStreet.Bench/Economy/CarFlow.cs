using Game.Core.World.Washing;

namespace FoamStreet.Bench.Economy;

/// <summary>
/// The cars of the street at the state level: every few seconds one car is sent to the first free open box,
/// which stays reserved for the drive and then washes it, as the world's car sender does.
/// </summary>
public sealed class CarFlow
{
    private readonly CarWashStateCollection _carWashes;
    private readonly double _interval;
    private readonly double _drive;
    private readonly List<(WashingBoxState Box, double Arrival)> _driving = [];
    private double _nextCar;

    public CarFlow(CarWashStateCollection carWashes, double intervalSeconds, double driveSeconds)
    {
        _carWashes = carWashes;
        _interval = intervalSeconds;
        _drive = driveSeconds;
    }

    public void Update(double now)
    {
        while (now >= _nextCar)
        {
            _nextCar += _interval;
            var free = FreeBox();
            if (free is null)
                continue;
            free.IsReserved = true;
            _driving.Add((free, _nextCar - _interval + _drive));
        }

        for (var i = _driving.Count - 1; i >= 0; i--)
        {
            if (_driving[i].Arrival > now)
                continue;
            var box = _driving[i].Box;
            _driving.RemoveAt(i);
            box.StartWash();
        }
    }

    private WashingBoxState? FreeBox()
    {
        foreach (var carWash in _carWashes)
        {
            if (!carWash.IsOpen)
                continue;
            foreach (var box in carWash.WashingBoxes)
            {
                if (box.IsOpen && !box.IsBusy && !box.IsReserved)
                    return box;
            }
        }

        return null;
    }
}
