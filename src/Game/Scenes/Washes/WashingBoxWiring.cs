/*
 * Assembles a complete washing box: Build creates the objects, lets WashingBoxModels fill them
 * with shapes, and links the game components to each other. Every component that follows the wash
 * gets the same WashingBox, so that one is added first. The opener then serves as the state that
 * the activity toggle reads. One instance can build many boxes; between calls it keeps only the
 * list of their coin bursts, which grows by one per Build.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Decor;
using Game.GameWorld.Washing;
using Game.Vehicles;
using Tolv.Common.Selectable;
using Tolv.Switches.Toggles;

namespace Game.Scenes.Washes;

/// <summary>
/// A washing box's logic: the box with its car spawn, the brushes and water that run while it washes, the opener that
/// swaps the site for the building, the bar over it, the coins when a wash is paid and the tap that hurries it.
/// </summary>
internal sealed class WashingBoxWiring
{
    private readonly ShapeKit _kit;
    private readonly WashingBoxModels _models;
    private readonly CarCreator _carCreator;
    private readonly Quaternion _billboard;
    private readonly BuildTimerBadges? _badges;

    public WashingBoxWiring(ShapeKit kit, CarCreator carCreator, Quaternion billboard, BuildTimerBadges? badges)
    {
        _kit = kit;
        _models = new WashingBoxModels(kit);
        _carCreator = carCreator;
        _billboard = billboard;
        _badges = badges;
    }

    /// <summary>The money particle of every box built so far.</summary>
    public List<MoneyParticle> MoneyParticles { get; } = new();

    public WashingBox Build(Transform parent, int boxId, float zb)
    {
        var boxGo = new GameObject($"WashingBox {boxId}", parent);
        // Placed before the children are added, since the models, badge and coins are given as
        // offsets from the box. The spawn point and progress bar get the layout's coordinates
        // instead.
        boxGo.Transform.Position = new Vector3(CarWashLayout.BoxCenter, 0, zb);
        var t = boxGo.Transform;
        var spawn = new GameObject("CarSpawnPoint", t).Transform;
        // Looking along -X turns a spawned car's front away from the street side, in line with the
        // box's long walls.
        spawn.SetPositionAndRotation(new Vector3(CarWashLayout.BoxCenter, 0, zb), MathUtil.LookRotation(-Vector3.UnitX, Vector3.UnitY));
        var box = boxGo.AddComponent(new WashingBox { CarSpawnPoint = spawn, CarCreator = _carCreator });
        // Attached to the box itself and missing from the toggle's list, so the floor stays in
        // place when site and building swap.
        _models.Floor(t);
        var building = new GameObject("Building", t).Transform;
        _models.Building(building);
        var equipment = new GameObject("Equipment", t).Transform;
        // The equipment's shapes must exist first, because their brush pivots are what the spinner
        // turns.
        Effects(box, equipment, _models.Equipment(equipment));
        var construction = new GameObject("Construction", t).Transform;
        _models.Construction(construction);

        var opener = boxGo.AddComponent(new WashingBoxOpener
        {
            WashingBox = box,
            TimerDisplay = _badges?.Create($"BuildTimer.Box {boxId}", t, new Vector3(0.5f, 4.4f, 0))!,
        });
        boxGo.AddComponent(new EntitiesActivityToggle
        {
            State = opener,
            Entities = [new EntityData(building.GameObject), new EntityData(equipment.GameObject), new EntityData(construction.GameObject, IsReverse: true)],
        });

        var bar = _kit.ProgressBar(t, "WashProgress", new Vector3(CarWashLayout.BoxCenter + 1f, 4.9f, zb), _billboard, 3.2f);
        // The display sits on the bar's parent, so it isn't switched off along with the bar object
        // it is given. This relies on the kit putting the bar under a parent; a null one would
        // throw here.
        bar.Transform.Parent!.GameObject.AddComponent(new WashingBoxServiceTimerDisplay { WashingBox = box, ProgressBarObject = bar.GameObject, ProgressBar = bar });

        var money = ShapeKit.CoinBurst(t, new Vector3(1f, 3.8f, 0), 14, 1f);
        MoneyParticles.Add(money);
        boxGo.AddComponent(new WashBoxCompletionChecker { WashingBox = box, MoneyParticle = money });

        // Reaches from the ground to 3.6 and covers the whole box. It belongs to the box and not
        // to the building, so the toggle doesn't remove it.
        boxGo.AddComponent(new BoxCollider { Size = new Vector3(7.2f, 3.6f, 4.6f), Center = new Vector3(0, 1.8f, 0) });
        var selectable = boxGo.AddComponent<SelectableBehaviour>();
        boxGo.AddComponent(new WashBoxAcceleration { WashingBox = box, SelectableBehaviour = selectable });
        return box;
    }

    // The brushes spin and water sprays from the arch while a car is washed.
    private static void Effects(WashingBox box, Transform equipment, Transform[] brushes)
    {
        var spinner = equipment.GameObject.AddComponent(new Spinner { Parts = brushes, DegreesPerSecond = 320f });
        var waterGo = new GameObject("Water", equipment);
        // Under the middle nozzle of the arch. At top speed and longest life a drop covers 3 x 0.7
        // = 2.1 of the 2.4 down to the ground by its own speed, growing and fading to clear on the
        // way.
        waterGo.Transform.LocalPosition = new Vector3(0.6f, 2.4f, 0);
        var water = waterGo.AddComponent(new ParticleBurst
        {
            Count = 3,
            Direction = -Vector3.UnitY,
            SpreadAngle = 35f,
            MinSpeed = 1.5f,
            MaxSpeed = 3f,
            MinLifetime = 0.45f,
            MaxLifetime = 0.7f,
            StartSize = 0.2f,
            EndSize = 0.34f,
            StartColor = Palette.Water,
            EndColor = Palette.Foam.WithAlpha(0f),
            Shape = ShapeKind.Sphere,
        });
        equipment.GameObject.AddComponent(new WashEffects { WashingBox = box, Brushes = spinner, Water = water });
    }
}
