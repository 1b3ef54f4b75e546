// The street's car ways as its cars drive them: the names the world, the scenes, the tests and the benchmarks build
// with. The ways themselves know only a driver (Game.Ways sits below the cars).
global using CompositeWay = Game.Ways.CompositeWay<Game.Vehicles.CarMovement>;
global using SingleCarCompositeWay = Game.Ways.SingleCarCompositeWay<Game.Vehicles.CarMovement>;
global using MultipleCarsCompositeWay = Game.Ways.MultipleCarsCompositeWay<Game.Vehicles.CarMovement>;
global using TypedMultipleCarsCompositeWay = Game.Ways.TypedMultipleCarsCompositeWay<Game.Vehicles.CarMovement>;
global using EndCompositeWays = Game.Ways.EndCompositeWays<Game.Vehicles.CarMovement>;
