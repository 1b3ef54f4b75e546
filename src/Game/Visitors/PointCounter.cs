namespace Game.Visitors;

/// <summary>Counts the places a visitor has visited against how many it means to visit.</summary>
public class PointCounter
{
    private int _current;
    private int _target;

    public int Current => _current;
    public int Target => _target;

    public void SetCountVisitsTarget(int target, int current)
    {
        _target = target;
        _current = current;
    }

    public void Add() => _current++;

    public bool IsCompleted() => _current >= _target;
}
