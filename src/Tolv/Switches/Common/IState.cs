namespace Tolv.Switches.Common;

/// <summary>A boolean that tells when it changes.</summary>
public interface IState
{
    event Action<bool> Changed;

    bool IsOn { get; }
}
