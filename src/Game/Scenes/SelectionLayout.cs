using System.Numerics;
using Engine;
using Engine.Physics;
using Game.CameraControl;
using Game.GameWorld.Washing;
using Game.Selectable;
using Game.UI.Windows;
using Tolv.Common.Selectable;

namespace Game.Scenes;

/// <summary>
/// Makes the car washes and their boxes selectable: a tap on the lot selects the car wash, a tap on a box selects
/// the box, and the camera flies in to whichever opens a window.
/// </summary>
internal static class SelectionLayout
{
    public const int CarWashSize = 14;
    public const int BoxSize = 9;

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
                    CameraTargetPoint = TargetPoint(box.Transform, boxPosition + cameraOffset, BoxSize),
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
                CameraTargetPoint = TargetPoint(root, center + cameraOffset, CarWashSize),
                CarWashOpeningWindow = windows?.CarWashOpeningWindow,
                CarWashWindow = carWashWindow,
                WashingBoxSelectables = boxes.ToArray(),
            }));
        }
        return result;
    }

    private static CameraTargetPoint TargetPoint(Transform parent, Vector3 position, int size)
    {
        var go = new GameObject("CameraTarget", parent);
        go.Transform.Position = position;
        return go.AddComponent(new CameraTargetPoint { Size = size });
    }
}
