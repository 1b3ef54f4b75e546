namespace Engine.UI;

/// <summary>A sprite from the atlas, tinted, drawn simple, sliced or filled.</summary>
public class Image : Graphic, Tweening.IFillTarget
{
    private float _fillAmount = 1f;

    /// <summary>The atlas name ("icon.car.sedan"); none draws the plain rectangle.</summary>
    public string? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's own aspect inside the rectangle, centred (sprites without one fill it).</summary>
    public bool PreserveAspect { get; set; }

    internal override void AddDrawItems(CanvasDrawList list, in CanvasDrawItem template)
    {
        var item = template;
        item.Kind = CanvasDrawKind.Image;
        item.SpriteName = Sprite;
        var sprite = SpriteAtlas.Resolve(Sprite);
        item.Sprite = sprite;
        item.ImageType = Type;
        item.FillMethod = FillMethod;
        item.FillOrigin = FillOrigin;
        item.FillAmount = Type == ImageType.Filled ? _fillAmount : 1f;
        item.FillClockwise = FillClockwise;
        if (PreserveAspect && sprite.Aspect > 0) item.Rect = FitAspect(item.Rect, sprite.Aspect);
        item.FillRect = item.Rect;
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            var r = item.Rect;
            item.FillRect = FillMethod switch
            {
                FillMethod.Horizontal when FillOrigin == 1 => new Rect(r.XMax - r.Width * _fillAmount, r.Y, r.Width * _fillAmount, r.Height),
                FillMethod.Horizontal => r with { Width = r.Width * _fillAmount },
                // Screen rectangles run y down: a fill from the bottom grows up from the bottom edge.
                FillMethod.Vertical when FillOrigin == 1 => r with { Height = r.Height * _fillAmount },
                FillMethod.Vertical => new Rect(r.X, r.YMax - r.Height * _fillAmount, r.Width, r.Height * _fillAmount),
                _ => r,
            };
        }
        list.Add(item);
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Height <= 0 || r.Width <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }
}
