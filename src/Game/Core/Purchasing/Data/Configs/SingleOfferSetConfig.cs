using Game.Core.Purchasing.Data;

namespace Game.Core.Purchasing.Data.Configs;

/// <summary>A set of single offers shown under one heading, in display order.</summary>
public class SingleOfferSetConfig
{
    public int Id;
    public string Name = "";
    public PaymentType PaymentType;
    public SingleOfferConfig[] Offers = [];
}
