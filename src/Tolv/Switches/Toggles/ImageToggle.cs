using Engine.UI;
using Tolv.Switches.Common;

namespace Tolv.Switches.Toggles;

/// <summary>Shows a state as one of two sprites.</summary>
public class ImageToggle : TolvToggle
{
    private string? _onSprite;
    private string? _offSprite;
    private Image? _image;

    public string OnSprite { init => _onSprite = value; }
    public string OffSprite { init => _offSprite = value; }

    /// <summary>The image; the one on this object when not set.</summary>
    public Image Image { init => _image = value; }

    protected override void Awake() => _image ??= GetComponent<Image>();

    protected override void Change(bool isOn)
    {
        if (_image is not null)
            _image.Sprite = isOn ? _onSprite : _offSprite;
    }
}
