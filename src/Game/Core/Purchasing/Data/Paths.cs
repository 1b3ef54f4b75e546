namespace Game.Core.Purchasing.Data;

/// <summary>Resource folders of the offer records.</summary>
public static class Paths
{
    public static readonly string Sets = "Purchasing/";
    public static readonly string Gems = "Purchasing/Gems/";
}
