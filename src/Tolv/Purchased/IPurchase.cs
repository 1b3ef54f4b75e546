namespace Tolv.Purchased;

/// <summary>Something the player can buy; tells when a purchase went through.</summary>
public interface IPurchase
{
    event Action Purchased;
}
