using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Game.Core.World.Rooms.Data;
using Game.GameWorld.Rooms.Service;
using Game.Improved;
using Game.Interaction;
using Game.Visitors;
using Tolv.Common.Selectable;
using Game.CameraControl;

namespace Game.Scenes.Rooms;

/// <summary>The service places of a served room: a counter each along the back wall, with the queue that leads to it.</summary>
internal sealed class RoomServiceWiring
{
    private readonly ShapeKit _kit;
    private readonly RoomFurnitureModels _furniture;
    private readonly Camera? _camera;
    private readonly Action<GameObject, ImprovedStateIncludable, Transform> _appear;

    /// <param name="appear">Shows a counter once it is bought and spotlights it while it is chosen.</param>
    public RoomServiceWiring(ShapeKit kit, RoomFurnitureModels furniture, Camera? camera, Action<GameObject, ImprovedStateIncludable, Transform> appear)
    {
        _kit = kit;
        _furniture = furniture;
        _camera = camera;
        _appear = appear;
    }

    public ServiceGroup Build(Transform logic, Transform furnished, RoomConfig config)
    {
        var count = config.ServicePlaces.Length;
        var places = new ServicePlace[count];
        for (var i = 0; i < count; i++)
        {
            var z = RoomLotPlan.CounterZ(i);
            var placeGo = new GameObject($"ServicePlace {config.ServicePlaces[i].Id}", logic);
            placeGo.Transform.LocalPosition = new Vector3(RoomLayout.Depth - 1.6f, 0, z);
            var points = new VisitorQueuePoint[3];
            for (var p = 0; p < points.Length; p++)
            {
                var pointGo = new GameObject($"Queue {p}", placeGo.Transform);
                // The head stands at the counter, the rest queue back towards the door.
                pointGo.Transform.LocalPosition = new Vector3(-p * 0.9f, 0, 0);
                points[p] = pointGo.AddComponent(new VisitorQueuePoint());
            }
            var queue = placeGo.AddComponent(new VisitorQueue { Points = points });
            places[i] = placeGo.AddComponent(new ServicePlace { ServicePlaceId = config.ServicePlaces[i].Id, Queue = queue });
            var model = _kit.Group(furnished, $"Counter {config.ServicePlaces[i].Id}", new Vector3(RoomLayout.Depth - 0.9f, 0.16f, z));
            _furniture.Counter(model, config.Kind);
            _appear(placeGo, places[i], model);
            Feedback(placeGo, places[i], model);
        }
        var gathering = logic.GameObject.AddComponent(new EmptyGatheringPlace());
        return logic.GameObject.AddComponent(new ServiceGroup { GatheringPlace = gathering, ServicePlaces = places });
    }

    /// <summary>
    /// What a counter shows of its service, as a washing box does: a bar over it while a visitor is served, coins when the
    /// service is done, and a tap on it takes a second off the service.
    /// </summary>
    private void Feedback(GameObject placeGo, ServicePlace place, Transform model)
    {
        var facing = _camera is null ? Quaternion.Identity : MathUtil.LookRotation(-_camera.Transform.Forward, _camera.Transform.Up);
        var bar = _kit.ProgressBar(model, "ServiceProgress", model.Position + new Vector3(0, 2.3f, 0), facing, 1.6f);
        bar.Transform.Parent!.GameObject.AddComponent(new ServicePlaceTimerDisplay { ServicePlace = place, ProgressBar = bar });
        var coins = ShapeKit.CoinBurst(model, new Vector3(0, 1.6f, 0), 8, 0.6f);
        placeGo.AddComponent(new ServicePlaceMoneyParticleActivator { ServicePlace = place, MoneyParticle = coins });
        // The room's tap block covers the counter; a pad just above it, where the look at the counter crosses the block's
        // top, meets the tap first.
        var top = CameraFraming.RoomTapCenter.Y + CameraFraming.RoomTapSize.Y / 2 + 0.1f;
        var aim = model.Position + new Vector3(0, 0.8f, 0);
        var pad = new GameObject("CounterTapTarget", placeGo.Transform);
        pad.Transform.Position = aim + CameraFraming.Offset * ((top - aim.Y) / CameraFraming.Offset.Y);
        pad.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.05f, 1.8f) });
        var tap = pad.AddComponent<SelectableBehaviour>();
        placeGo.AddComponent(new ServicePlaceTimerAcceleration { ServicePlace = place, SelectableBehaviour = tap });
    }
}
