using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Activates its objects while on (each may be reversed once more).</summary>
public class EntitiesActivityToggle : TolvToggle
{
    private EntityData[] _entities = [];

    public EntityData[] Entities { init => _entities = value; }

    protected override void Change(bool isOn)
    {
        foreach (var entity in _entities)
            entity.Entity.SetActive(isOn ^ entity.IsReverse);
    }
}
