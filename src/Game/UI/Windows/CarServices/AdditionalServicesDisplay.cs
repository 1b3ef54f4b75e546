namespace Game.UI.Windows.CarServices;

/// <summary>The rental office's additional services.</summary>
public class AdditionalServicesDisplay : AdditionalServicesDisplay<CarAdditionalServiceItem>
{
}
