using Engine;
using Game.Core.World.Washing;

namespace FoamStreet.Bench.Economy;

/// <summary>
/// The cars of the street at the state level, as the world's car sender moves them: every few seconds one car
/// goes to a random open car wash with room, to a random open box there; it drives in, or parks and waits when
/// the box is busy, and a waiting car is called in as soon as the box is free.
/// </summary>
public sealed class CarFlow
{
    private readonly CarWashStateCollection _carWashes;
    private readonly double _interval;
    private readonly double _drive;
    private readonly int _parkingPlaces;
    private readonly bool _isFirstFree;
    private readonly Dictionary<WashingBoxState, Queue<double>> _cars = [];
    private readonly Dictionary<WashingBoxState, Queue<int>> _washes = [];
    private double _nextCar;
    private double _nextCount;

    private const int CountMinutes = 5;

    /// <param name="parkingPlaces">Cars that may wait at one box besides the one it washes.</param>
    /// <param name="isFirstFree">Send every car to the first free box in list order instead of a random one.</param>
    public CarFlow(CarWashStateCollection carWashes, double intervalSeconds, double driveSeconds, int parkingPlaces, bool isFirstFree)
    {
        _carWashes = carWashes;
        _interval = intervalSeconds;
        _drive = driveSeconds;
        _parkingPlaces = parkingPlaces;
        _isFirstFree = isFirstFree;
    }

    public int Sent { get; private set; }

    public int Turned { get; private set; }

    /// <summary>
    /// Cars a minute the box washed over the last minutes; a box open for less than that is taken to get its share
    /// of the street's cars, at most what it can wash.
    /// </summary>
    public double CarsPerMinute(WashingBoxState box)
    {
        if (_washes.TryGetValue(box, out var counts) && counts.Count > CountMinutes)
            return (box.ServicedVisitorsCounter.Value - counts.Peek()) / (double)CountMinutes;
        var open = _carWashes.Where(c => c.IsOpen).ToList();
        var share = 60 / _interval / Math.Max(1, open.Count) / Math.Max(1, open.SelectMany(c => c.WashingBoxes).Count(b => b.IsOpen) / Math.Max(1, open.Count));
        return Math.Min(share, 60 / (box.ServiceTime.Value + _drive));
    }

    public void Update(double now)
    {
        if (now >= _nextCount)
        {
            _nextCount += 60;
            foreach (var box in _carWashes.SelectMany(c => c.WashingBoxes).Where(b => b.IsOpen))
            {
                if (!_washes.TryGetValue(box, out var counts))
                    _washes[box] = counts = new Queue<int>();
                counts.Enqueue(box.ServicedVisitorsCounter.Value);
                if (counts.Count > CountMinutes + 1)
                    counts.Dequeue();
            }
        }

        while (now >= _nextCar)
        {
            var sentAt = _nextCar;
            _nextCar += _interval;
            var box = FreeBox();
            if (box is null)
            {
                Turned++;
                continue;
            }

            Sent++;
            Queue(box).Enqueue(sentAt + _drive);
            box.IsReserved = true;
        }

        foreach (var (box, cars) in _cars)
        {
            if (cars.Count == 0 || box.IsBusy || cars.Peek() > now)
                continue;
            cars.Dequeue();
            box.StartWash();
            box.IsReserved = cars.Count > 0;
        }
    }

    private Queue<double> Queue(WashingBoxState box)
    {
        if (!_cars.TryGetValue(box, out var cars))
            _cars[box] = cars = new Queue<double>();
        return cars;
    }

    private bool HasRoom(WashingBoxState box) =>
        box.IsOpen && Queue(box).Count + (box.IsBusy ? 1 : 0) < 1 + _parkingPlaces;

    private WashingBoxState? FreeBox()
    {
        var carWashes = _carWashes.Where(c => c.IsOpen).ToList();
        if (_isFirstFree)
            return carWashes.SelectMany(c => c.WashingBoxes).FirstOrDefault(b => b.IsOpen && !b.IsBusy && Queue(b).Count == 0);
        Shuffle(carWashes);
        foreach (var carWash in carWashes)
        {
            var boxes = carWash.WashingBoxes.Where(HasRoom).ToList();
            if (boxes.Count > 0)
                return boxes[RandomSource.Range(0, boxes.Count)];
        }

        return null;
    }

    private static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = RandomSource.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
