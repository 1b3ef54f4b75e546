namespace Tolv.Purchased;

/// <summary>Something the player can buy; tells what was bought when a purchase went through.</summary>
public interface IPurchase<out T>
{
    event Action<T> Purchased;
}
