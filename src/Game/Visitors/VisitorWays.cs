// The street's ways as its visitors walk them: the names the world, the scenes, the tests and the benchmarks build
// with. The ways themselves know only a walker (Game.Ways sits below the visitors).
global using Way = Game.Ways.Way<Game.Visitors.Visitor>;
global using AdvancedWay = Game.Ways.AdvancedWay<Game.Visitors.Visitor>;
global using NextWayData = Game.Ways.NextWayData<Game.Visitors.Visitor>;
global using RandomWayGroup = Game.Ways.RandomWayGroup<Game.Visitors.Visitor>;
global using RandomWaySelector = Game.Ways.RandomWaySelector<Game.Visitors.Visitor>;
global using SinglePointWay = Game.Ways.SinglePointWay<Game.Visitors.Visitor>;
global using WayGroup = Game.Ways.WayGroup<Game.Visitors.Visitor>;
// A visitor has finished with a way, place, queue or room and goes to whoever listens.
global using VisitorLeft = System.Action<Game.Visitors.Visitor>;
