namespace Game.UI.Windows.CarWash;

/// <summary>A car wash's additional services; hidden with their window, reused at the next opening.</summary>
public class AdditionalServicesDisplay : AdditionalServicesDisplay<CarWashAdditionalServiceItem>
{
}
