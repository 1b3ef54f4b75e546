namespace Game.UI.Windows.CarWash;

/// <summary>An additional service of a car wash.</summary>
public class CarWashAdditionalServiceItem : AdditionalServiceItem
{
}
