namespace Tolv.Purchased;

/// <summary>Takes something that costs nothing.</summary>
public class FreePurchaseButton : PurchaseButton
{
    public override event Action? Purchased;

    public override void Purchase() => Purchased?.Invoke();
}
