using Engine;

namespace Tolv.Progress;

/// <summary>A bar that shows a fraction from 0 to 1, optionally reversed.</summary>
public abstract class ProgressBar : Behaviour, IProgressive
{
    private bool _isReverse;

    public bool IsReverse { get => _isReverse; init => _isReverse = value; }

    public abstract void SetValue(float value);

    public abstract void ResetValue(float value);
}
