namespace Engine.UI;

/// <summary>
/// Fades and gates a whole subtree: alpha multiplies down the hierarchy, and an uninteractable or non-blocking group
/// makes everything under it so (unless a group below ignores its parents).
/// </summary>
public class CanvasGroup : Behaviour, Tweening.IAlphaTarget
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Selectables under the group react to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics under the group catch the pointer; off, the pointer passes through to what lies below.</summary>
    public bool BlocksRaycasts { get; set { field = value; MarkInterfaceChanged(); } } = true;

    /// <summary>Starts afresh instead of multiplying in the groups above.</summary>
    public bool IgnoreParentGroups { get; set { field = value; MarkInterfaceChanged(); } }

    /// <summary>Whether selectables on the object are interactable as far as the groups above allow.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
