/*
 * Checks how SaveLoadDataConvertor turns a save text into a game record. A text that holds a
 * played game comes back as it was saved, and null, empty, malformed or wrongly flagged text gives
 * a starting record instead of an exception.
 */
using Game.Core.Data;
using Game.Core.Saving;
using Tolv.Saving;

namespace Game.Tests.Core.Saving;

public class SaveLoadDataConvertorTests
{
    private const string Guid = "0f8fad5b-d9cb-469f-a165-70867728950e";

    private static GameInfoStateData Played(long totalPlayTime)
    {
        var data = new GameInfoStateData();
        data.SystemInfo.TotalPlayTime = totalPlayTime;
        data.SystemInfo.Guid = Guid;
        data.World.Currency.Gems = 5;
        return data;
    }

    /// <summary>
    /// The last two rows differ in play time alone and so fix the limit: 1 second gives a starting
    /// record, 2 seconds is kept.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("[]", false)]
    [InlineData("{\"SystemInfo\":5}", false)]
    [InlineData("{\"IsNew\":false,\"SystemInfo\":{\"TotalPlayTime\":1}}", false)]
    [InlineData("{\"IsNew\":false,\"SystemInfo\":{\"TotalPlayTime\":2}}", true)]
    public void Texts_that_hold_no_game_of_two_seconds_or_more_become_a_starting_record(string? text, bool kept)
    {
        var data = SaveLoadDataConvertor.GetData(text, isEncrypted: false);

        Assert.Equal(!kept, data.IsNew);
        Assert.Equal(kept ? 2 : 0, data.SystemInfo.TotalPlayTime);
    }

    [Fact]
    public void Encrypted_texts_are_decrypted_first()
    {
        var text = LocalSaveLoad<GameInfoStateData>.Encrypt(Played(30));

        Assert.Equal(5, SaveLoadDataConvertor.GetData(text, isEncrypted: true).World.Currency.Gems);
        // The flag has to match the text: cipher text parsed as plain JSON, and plain JSON put
        // through decryption, both end as starting records.
        Assert.True(SaveLoadDataConvertor.GetData(text, isEncrypted: false).IsNew);
        Assert.True(SaveLoadDataConvertor.GetData(SaveJson.Write(Played(30)), isEncrypted: true).IsNew);
    }

    [Fact]
    public void A_record_of_an_earlier_version_without_purchases_keeps_everything_else()
    {
        var text = SaveJson.Write(Played(30));
        // Purchases is the last root key, so cutting at its comma and adding one brace leaves
        // valid JSON: {"A":1,"Purchases":{}} becomes {"A":1}. A key written after it would be cut
        // as well.
        var withoutPurchases = text[..text.IndexOf(",\"Purchases\"", StringComparison.Ordinal)] + "}";

        var data = SaveLoadDataConvertor.GetData(withoutPurchases, isEncrypted: false);

        Assert.Equal(5, data.World.Currency.Gems);
        Assert.Equal(Guid, data.SystemInfo.Guid);
        // The absent branch reads as defaults, with a null list rather than an empty one.
        Assert.Null(data.Purchases.Managers.Managers);
        Assert.False(data.Purchases.DisabledAds.IsPurchased);
        Assert.False(data.Purchases.AdsBonuses.TemporaryMoneyBonus.TimerData.IsActive);
    }
}
