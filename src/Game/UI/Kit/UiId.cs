using Engine;

namespace Game.UI.Kit;

/// <summary>A stable name a layout gives a widget, so it can be found whatever the hierarchy around it becomes.</summary>
public sealed class UiId : Behaviour
{
    public string Id { get; init; } = "";

    /// <summary>The component of the type on the live object with the given id, active or not.</summary>
    public static T? Find<T>(string id) where T : class
    {
        foreach (var tag in GameObject.FindAll<UiId>(includeInactive: true))
            if (tag.Id == id && tag.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The id a helper that builds widgets by name gives them: the name with a small first letter ("BuyButton" is "buyButton").</summary>
    public static string FromName(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>
    /// The object with the given id under the root, the root included, active or not: the way to an id a layout gives
    /// every copy of a window or a row.
    /// </summary>
    public static GameObject? Find(Component root, string id)
    {
        foreach (var tag in root.GetComponentsInChildren<UiId>(includeInactive: true))
            if (tag.Id == id) return tag.GameObject;
        return null;
    }
}

public static class UiIdExtensions
{
    /// <summary>Tags the object with a stable id and hands it back, for use inside a builder's expressions.</summary>
    public static T WithId<T>(this T rect, string id) where T : Component
    {
        rect.GameObject.AddComponent(new UiId { Id = id });
        return rect;
    }
}
