namespace Tolv.Animations;

/// <summary>Starts one animation and stops another, such as a fade in paired with a different fade out.</summary>
public class StartStopAnimation : AnimationBehaviour
{
    private IStartAnimation? _startAnimation;
    private IStopAnimation? _stopAnimation;

    public IStartAnimation StartAnimationTarget { init => _startAnimation = value; }
    public IStopAnimation StopAnimationTarget { init => _stopAnimation = value; }

    public override void StartAnimation() => _startAnimation?.StartAnimation();

    public override void StopAnimation() => _stopAnimation?.StopAnimation();
}
