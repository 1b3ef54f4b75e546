namespace Game.Data;

/// <summary>The collection of the fleet a car belongs to; saved as its integer value.</summary>
public enum CarUsageType
{
    Null = 0,
    Parking = 1,
    Rental = 2,
    Selling = 3,
}
