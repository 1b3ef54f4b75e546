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

    /// <summary>The component of the type on the object with the given id under <paramref name="root"/>, for the parts of a list's items.</summary>
    public static T? FindIn<T>(Component root, string id) where T : class
    {
        foreach (var tag in root.GetComponentsInChildren<UiId>(includeInactive: true))
            if (tag.Id == id && tag.GameObject.GetComponent<T>() is { } found) return found;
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
