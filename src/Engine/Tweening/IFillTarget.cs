namespace Engine.Tweening;

/// <summary>An image whose filled fraction (0 to 1) a tween can run.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
