using Engine;

namespace Tolv.UI;

/// <summary>Scrolls a list back to its top when it is hidden, so it opens at the top next time.</summary>
public class ResetContentPosition : Behaviour
{
    private RectTransform _content = null!;

    public RectTransform Content { init => _content = value; }

    protected override void OnDisable()
    {
        if (!_content.IsAlive)
            return;
        var position = _content.AnchoredPosition;
        _content.AnchoredPosition = position with { Y = 0 };
    }
}
