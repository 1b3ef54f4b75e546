namespace Engine.Tweening;

/// <summary>Something with a colour a tween can blend: images, labels, renderers.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
