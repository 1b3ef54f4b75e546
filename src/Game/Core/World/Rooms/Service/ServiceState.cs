/*
 * Creates one place per config, in config order, pairing each with its saved record by id, so a
 * record that matches no config gets no place. Serviced events of the places are passed on as one
 * room-wide event.
 */
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved.Data.Configs;
using Tolv;

namespace Game.Core.World.Rooms.Service;

/// <summary>The service places of a room; <see cref="Serviced"/> is raised whenever any of them serves.</summary>
public class ServiceState : ItemCollection<ServicePlaceState>
{
    public ServiceState(ServiceStateData record, IReadOnlyList<ImprovedConfig> configs)
    {
        var places = new List<ServicePlaceState>(configs.Count);
        foreach (var config in configs)
        {
            var place = new ServicePlaceState(SavedRecords.Find(record.Content, config.Id, data => data.Id), config);
            place.Serviced += OnPlaceServiced;
            AddItem(config.Id, place);
            places.Add(place);
        }

        // ServiceFlow subscribes to the places and computes its first sum in its constructor, so
        // the list has to be complete here.
        Flow = new ServiceFlow(places);
    }

    public event Action? Serviced;

    public ServiceFlow Flow { get; }

    public ServiceStateData GetStateData()
    {
        var content = new List<ServicePlaceStateData>(Count);
        foreach (var place in this)
            content.Add(place.GetStateData());
        return new ServiceStateData { Content = content };
    }

    private void OnPlaceServiced() => Serviced?.Invoke();
}
