using Engine.Pooling;

namespace Game.Vehicles;

/// <summary>A car model's template in the pool, with the model id it builds.</summary>
public sealed record CarTemplate(int Id, Prefab<CarMovement> Prefab);
