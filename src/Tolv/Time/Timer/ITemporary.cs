namespace Tolv.Time.Timer;

/// <summary>A world object that shows or speeds up a timer.</summary>
public interface ITemporary
{
    ITimer Timer { get; }
}
