using System.Numerics;
using Engine;
using Engine.Pooling;
using Tolv.Common;

namespace Game.Vehicles;

/// <summary>Takes cars of the world's models out of the pool.</summary>
public class CarCreator : SingletonBehaviour<CarCreator>
{
    private CarTemplate[] _cars = [];
    private Transform _parentCars = null!;

    private int _preloadPerModel;

    public CarTemplate[] Cars { init => _cars = value; }
    public Transform ParentCars { init => _parentCars = value; }

    /// <summary>Cars of each model built while the scene loads, so a busy street does not keep building more.</summary>
    public int PreloadPerModel { init => _preloadPerModel = value; }

    /// <summary>Cars taken out of the pool since the start.</summary>
    public int CreatedCount { get; private set; }

    // Built once everything has woken, as the pool would build them later, so the street never builds a car in play.
    protected override void Start()
    {
        foreach (var car in _cars)
            ObjectPool.Preload(car.Prefab, _preloadPerModel - ObjectPool.CountIdle(car.Prefab), _parentCars);
    }

    /// <summary>The model with that id, or the first model when none has it.</summary>
    public CarMovement Get(int id, Vector3 position)
    {
        var template = _cars[0];
        foreach (var car in _cars)
        {
            if (car.Id != id)
                continue;
            template = car;
            break;
        }
        return Spawn(template, position, Quaternion.Identity);
    }

    public CarMovement GetRandom() => GetRandom(_parentCars.Position);

    public CarMovement GetRandom(Vector3 position) => Spawn(RandomTemplate(), position, Quaternion.Identity);

    public CarMovement GetRandom(Transform spawnPoint) => Spawn(RandomTemplate(), spawnPoint.Position, spawnPoint.Rotation);

    private CarTemplate RandomTemplate() => _cars[RandomSource.Range(0, _cars.Length)];

    private CarMovement Spawn(CarTemplate template, Vector3 position, Quaternion rotation)
    {
        CreatedCount++;
        return ObjectPool.Spawn(template.Prefab, position, rotation, _parentCars);
    }
}
