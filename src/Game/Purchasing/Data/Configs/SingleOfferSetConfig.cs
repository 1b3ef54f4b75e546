using Game.Purchasing.Data;

namespace Game.Purchasing.Data.Configs;

/// <summary>A set of single offers shown under one heading, in display order.</summary>
public class SingleOfferSetConfig
{
    public int Id;
    public string Name = "";
    public PaymentType PaymentType;
    public SingleOfferConfig[] Offers = [];
}
