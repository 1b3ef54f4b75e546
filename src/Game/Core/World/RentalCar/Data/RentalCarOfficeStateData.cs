/*
 * Carries the office's served-visitor count between its counter and the save.
 */
namespace Game.Core.World.RentalCar.Data;

/// <summary>Saved rental office.</summary>
public struct RentalCarOfficeStateData
{
    public int ServicedVisitorsCounter;
}
