/*
 * Holds resource paths; a folder path ending in a slash can take a name directly, as
 * RentalCarOfficeConfig does to give "Game/RentalCarOffice/RentalCarOfficeConfig".
 */
namespace Game.Data;

/// <summary>Resource paths of the configuration records.</summary>
public static class Paths
{
    public const string Rooms = "Game/Rooms/";
    public const string CarWashes = "Game/CarWashes/";
    public const string RentalCarOffice = "Game/RentalCarOffice/";
    public static readonly string Configs = "Game/Configs";
    public static readonly string Cars = "Game/Cars/";

    public static readonly string RentalCarOfficeConfig = RentalCarOffice + "RentalCarOfficeConfig";
}
