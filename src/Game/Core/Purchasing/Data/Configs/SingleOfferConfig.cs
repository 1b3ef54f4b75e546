using Game.Core.Purchasing.Data;

namespace Game.Core.Purchasing.Data.Configs;

/// <summary>One item of an offer set, such as a gem pack.</summary>
public class SingleOfferConfig
{
    public int Id;
    public string Icon = "";
    public string Name = "";
    public string Description = "";
    public RewardType RewardType;
    public int Count;
    public int Price;
    public int ParamValue;
    public string ParamString = "";
}
