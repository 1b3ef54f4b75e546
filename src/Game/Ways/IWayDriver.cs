namespace Game.Ways;

/// <summary>Who drives the car ways: it drives one segment at a time and says when it has ended one.</summary>
public interface IWayDriver<TDriver> where TDriver : class, IWayDriver<TDriver>
{
    /// <summary>Raised with the driver when it has driven a segment to its end.</summary>
    event Action<TDriver>? MoveEnded;

    void Move(MovementData segment);

    /// <summary>Takes the driver off the street, back to its pool.</summary>
    void Destroy();
}
