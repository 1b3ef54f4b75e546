namespace Game.UI.Windows.CarServices;

/// <summary>An additional service of the rental office.</summary>
public class CarAdditionalServiceItem : AdditionalServiceItem
{
}
