using System.Text.Json;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Tests.Data;

public sealed class WireRecordTests
{
    /// <summary>Each record as a stored document or an older client writes it, every member set.</summary>
    public static TheoryData<Type, string> Written =>
        new()
        {
            { typeof(UserResources), """{"Spins":3,"Cash":9.5,"PFoxGold":1}""" },
            {
                typeof(PlayerStatus),
                """{"LastLogin":5,"GameStatus":21003,"InGamePlayTutorials":[1,3],"SingleTimeChests":[0],"GameVersion":3,"Immunity":7,"Language":1,"ActivePet":"Fox","NextSpinEarned":9,"TotalSpinsCollected":2,"SpinsCollectedTime":4}"""
            },
            { typeof(RouletteInfo), """{"RouletteUpgradeNumber":2,"RouletteType":"FunPlus","ConsecutiveSpins":4}""" },
            {
                typeof(PurchasesInfo),
                """{"ItemsPurchased":{"StarterPack":{"CurrentIndex":1,"AmountPurchased":2,"TimePurchased":3.5,"PurchaseValue":4}},"MoneySpent":9.99}"""
            },
            { typeof(AdsInfo), """{"Resource":"Spins","LastInteractionDate":29000000,"WatchedTimes":2}""" },
            {
                typeof(Analytics),
                """{"DaysPlayed":3.7,"DaysPlayedConsecutive":1,"Session":2,"PurchasesTotal":0,"StolenGoldToLog":5,"SpentBuildingsCoinsOnIsland":6,"SpentBuildingsGemsOnIsland":0,"EarnedCoinsOnIsland":7,"EarnedCoinsOnIslandFromTreasure":0,"EarnedCoinsOnIslandFromBank":1,"CoinsStolenOnIsland":0,"SpinsUsedOnIsland":8,"UserCost":0.5,"LinkCampaign":"c","LinkMediaSource":"m","LinkAdset":"a","LinkFriendCode":"K2"}"""
            },
            { typeof(SpinWinRequest), """{"resource":"UserResources.Cash","value":1500.5,"multiplier":2}""" },
            {
                typeof(WatchAdRequest),
                """{"adsResource":"Spins","canUpdateTime":true,"watchedTimes":1,"resourceAmount":10}"""
            },
            { typeof(ConsumeSetStatusAnswer), """{"UserResources":{"Cash":1},"result":true}""" },
            {
                typeof(WalletAnswer),
                """{"RouletteInfo":{"RouletteUpgradeNumber":0,"RouletteType":"Default","ConsecutiveSpins":0}}"""
            },
        };

    [Theory]
    [MemberData(nameof(Written))]
    public void Records_read_and_write_back_under_their_wire_names(Type type, string text)
    {
        var info = WireContext.Default.GetTypeInfo(type)!;

        var record = JsonSerializer.Deserialize(text, info);

        Assert.Equal(text, JsonSerializer.Serialize(record, info));
    }

    [Theory]
    [InlineData("""{"resource":"UserResources.Cash","value":1}""")]
    [InlineData("""{"resource":null,"value":1,"multiplier":1}""")]
    [InlineData("""{"resource":"UserResources.Cash","value":"1","multiplier":1}""")]
    [InlineData("""{"resource":"UserResources.Cash","value":1,"multiplier":1.5}""")]
    public void A_request_with_a_member_missing_null_or_of_another_kind_is_not_read(string text) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize(text, WireContext.Default.SpinWinRequest));

    [Fact]
    public void Names_of_no_value_fail_and_numbers_in_text_are_taken_as_the_value()
    {
        Assert.Throws<JsonException>(() =>
            Wire.Read("""{"RouletteType":"funplus"}""", WireContext.Default.RouletteInfo)
        );
        Assert.Equal(
            RouletteType.CashPref,
            Wire.Read("""{"RouletteType":"3"}""", WireContext.Default.RouletteInfo).RouletteType
        );
    }
}
