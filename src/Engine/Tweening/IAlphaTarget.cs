namespace Engine.Tweening;

/// <summary>Something with an opacity a tween can fade: canvas groups, images, labels, renderers.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
