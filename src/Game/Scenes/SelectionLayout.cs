using System.Numerics;
using Engine;
using Engine.Physics;
using Game.CameraControl;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Service;
using Game.GameWorld.Washing;
using Game.Data;
using Game.Improved;
using Game.Improved.Data;
using Game.UI;
using Game.Selectable;
using Game.UI.Windows;
using Tolv.Common.Selectable;

namespace Game.Scenes;

/// <summary>
/// Makes the car washes, their boxes and the rooms selectable: a tap on the lot selects the car wash, a tap on a box
/// selects the box, a tap on a room the room, and the camera flies in to whichever opens a window.
/// </summary>
internal static class SelectionLayout
{
    public static List<CarWashSelectable> Build(IEnumerable<CarWash> carWashes, CameraMovement cameraMovement, Vector3 cameraOffset, GameWindowsLayout? windows = null, Game.UI.Windows.CarWash.CarWashWindow? carWashWindow = null)
    {
        var result = new List<CarWashSelectable>();
        foreach (var carWash in carWashes)
        {
            var boxes = new List<WashingBoxSelectable>();
            var zMin = float.MaxValue;
            var zMax = float.MinValue;
            foreach (var place in carWash.Places)
            {
                var box = place.WashingBox;
                var boxPosition = box.Transform.Position;
                zMin = MathF.Min(zMin, boxPosition.Z);
                zMax = MathF.Max(zMax, boxPosition.Z);
                var tapTarget = box.GetComponent<SelectableBehaviour>() ?? box.GameObject.AddComponent<SelectableBehaviour>();
                boxes.Add(box.GameObject.AddComponent(new WashingBoxSelectable
                {
                    WashingBox = box,
                    SelectableCollection = [tapTarget],
                    CameraMovement = cameraMovement,
                    CameraTargetPoint = TargetPoint(box.Transform, boxPosition + cameraOffset, CameraFraming.BoxSize),
                    WashBoxOpeningWindow = windows?.WashBoxOpeningWindow,
                    WashBoxWindow = windows?.WashBoxWindow,
                    ContentDisplay = windows?.WashBoxWindow.ContentDisplay,
                }));
            }

            var root = carWash.Transform;
            var half = CarWashLayout.Slot / 2 + CarWashLayout.Margin;
            var center = new Vector3((CarWashLayout.LotFront + CarWashLayout.LotBack) / 2, 0f, (zMin + zMax) / 2);
            var lotGo = new GameObject("LotTapTarget", root);
            lotGo.Transform.Position = center;
            // A flat target over the lot: the boxes stand above it, so a tap on a box still meets the box first.
            lotGo.AddComponent(new BoxCollider { Size = new Vector3(CarWashLayout.LotFront - CarWashLayout.LotBack, 0.2f, zMax - zMin + 2 * half), Center = new Vector3(0, 0.1f, 0) });
            var lotTarget = lotGo.AddComponent<SelectableBehaviour>();
            result.Add(carWash.GameObject.AddComponent(new CarWashSelectable
            {
                CarWash = carWash,
                SelectableCollection = [lotTarget],
                CameraMovement = cameraMovement,
                CameraTargetPoint = TargetPoint(root, center + cameraOffset, CameraFraming.CarWashSize),
                CarWashOpeningWindow = windows?.CarWashOpeningWindow,
                CarWashWindow = carWashWindow,
                WashingBoxSelectables = boxes.ToArray(),
            }));
        }
        return result;
    }

    /// <summary>
    /// Makes rooms selectable: a tap on a room's block (<paramref name="tapSize"/> around <paramref name="tapCenter"/>,
    /// in the room's own space) opens its opening or room window, and the item chosen in the room window brings the
    /// camera to the place that stands for it. A room the street has already made selectable keeps its selection.
    /// The warnings of the windows then lead to the rooms.
    /// </summary>
    public static List<RoomSelectable> BuildRooms(
        IEnumerable<Room> rooms, CameraMovement cameraMovement, Vector3 cameraOffset, GameWindowsLayout? windows, Vector3? tapCenter = null, Vector3? tapSize = null)
    {
        var center = tapCenter ?? CameraFraming.RoomTapCenter;
        var size = tapSize ?? CameraFraming.RoomTapSize;
        var result = new List<RoomSelectable>();
        foreach (var room in rooms)
        {
            if (room.GetComponent<RoomSelectable>() is { } existing)
            {
                result.Add(existing);
                continue;
            }
            var root = room.Transform;
            var tapGo = new GameObject("RoomTapTarget", root);
            tapGo.Transform.LocalPosition = center;
            tapGo.AddComponent(new BoxCollider { Size = size });
            var tapTarget = tapGo.AddComponent<SelectableBehaviour>();
            var places = new List<ImprovedPlaceSelector> { Place(room.Improvement, (root.Position + center) with { Y = 0 }, cameraOffset, CameraFraming.RoomSize) };
            var taps = new List<SelectableBehaviour> { tapTarget };
            if (room.ServiceGroup is { } service)
            {
                foreach (var place in service.ServicePlaces)
                {
                    places.Add(Place(place, place.Transform.Position, cameraOffset, CameraFraming.PlaceSize));
                    // A tap on a counter hurries its service and opens the room as a tap on the room does.
                    if (place.GetComponent<ServicePlaceTimerAcceleration>() is { } counter)
                        taps.Add(counter.SelectableBehaviour);
                }
            }
            foreach (var place in room.Content.InteractionPlaces)
                places.Add(Place(place, place.Transform.Position, cameraOffset, CameraFraming.PlaceSize));
            result.Add(room.GameObject.AddComponent(new RoomSelectable
            {
                Room = room,
                SelectableCollection = taps,
                CameraMovement = cameraMovement,
                RoomOpeningWindow = windows?.RoomOpeningWindow,
                RoomWindow = windows?.RoomWindow,
                ContentDisplay = windows?.RoomWindow.ContentTab.ContentDisplay,
                Places = places.ToArray(),
            }));
        }
        if (windows is not null)
            BuildGuide(result, cameraMovement, windows);
        return result;
    }

    /// <summary>The guide that a warning about missing energy, water or a room level leads to the room in question.</summary>
    public static RequiredUnilitiesChecker BuildGuide(IReadOnlyList<RoomSelectable> rooms, CameraMovement cameraMovement, GameWindowsLayout windows) =>
        new GameObject("RequiredUtilitiesChecker").AddComponent(new RequiredUnilitiesChecker
        {
            RoomWindow = windows.RoomWindow,
            RoomOpeningWindow = windows.RoomOpeningWindow,
            EnergyRoomSelectable = RoomSelectable.Making(rooms, ImprovedBonusType.Energy),
            WaterRoomSelectable = RoomSelectable.Making(rooms, ImprovedBonusType.Water),
            CameraMovement = cameraMovement,
            UtilitiesRequiredDisplays = windows.RequiredDisplays,
            RoomSelectables = rooms.ToArray(),
        });

    // A place the room's layout already made (with the decoration that follows it) is used as it is.
    private static ImprovedPlaceSelector Place(ImprovedStateIncludable item, Vector3 position, Vector3 cameraOffset, int size) =>
        item.GetComponent<ImprovedPlaceSelector>() ?? item.GameObject.AddComponent(new ImprovedPlaceSelector
        {
            ImprovedStateIncludable = item,
            CameraTargetPoint = TargetPoint(item.Transform, position + cameraOffset, size),
        });

    private static CameraTargetPoint TargetPoint(Transform parent, Vector3 position, int size)
    {
        var go = new GameObject("CameraTarget", parent);
        go.Transform.Position = position;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }
}
