/*
 * Pins the JSON form of the records shared with stored documents and clients. Each row of Written
 * pairs a type with its text, and the round-trip test reads that text through WireContext and
 * writes it back, expecting the same characters. The other two tests cover what must be refused:
 * requests with a missing, null or wrongly typed member, and enum names that match no value. They
 * call the serializer or Wire.Read directly, so nothing here needs a World or a player.
 */
using System.Text.Json;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.Raids;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Tests.Data;

/// <summary>
/// A new record needs a row in Written and a registration in WireContext. Its text must be compact
/// and list the members in the order the serializer writes them, because the comparison is on the
/// whole string; a renamed, reordered, added or dropped member therefore fails its row.
/// </summary>
public sealed class WireRecordTests
{
    /// <summary>Each record as a stored document or an older client writes it, every member set.</summary>
    public static TheoryData<Type, string> Written =>
        new()
        {
            { typeof(UserResources), """{"Spins":3,"Cash":9.5,"PFoxGold":1}""" },
            {
                typeof(PlayerStatus),
                """{"LastLogin":5,"GameStatus":21003,"InGamePlayTutorials":[1,3],"SingleTimeChests":[0],"GameVersion":3,"Immunity":7,"Language":1,"ActivePet":"Fox","NextSpinEarned":9,"TotalSpinsCollected":2,"SpinsCollectedTime":4,"LinkRewarded":true}"""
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
            {
                typeof(ActiveIsland),
                """{"Id":2,"Buildings":[4,3,-1,0,1],"Damaged":[false,true,false,false,false],"Secret":[1],"BuildingProtected":[0,1767000000000,0,0,0]}"""
            },
            {
                typeof(Treasures),
                """{"KeySeconds":30,"Chests":[1,0,0,2],"MoneySpent":125000.5,"IndexProgress":3,"LastInteraction":1767000000000,"ChestSlots":["Wood","Empty","Pet"]}"""
            },
            { typeof(CompletedIsland), """{"Id":1,"Workers":2,"FriendsWorkers":["p7"]}""" },
            { typeof(WorkersBank), """{"Amount":1200,"LastInteraction":1767000000000}""" },
            { typeof(DivisionPromoted), """{"Promoted":false,"PreviousDivision":-1}""" },
            { typeof(Pet), """{"PetType":"Fox","Level":3,"Outfit":1,"ChestLevel":2}""" },
            {
                typeof(UserQuests),
                """{"PetQuestList":{"Fox":{"Id":"q","Difficulty":1,"Progression":2,"ReloadTimer":0.1}},"AdsLastTimeWatched":5,"AdsAmountWatched":1}"""
            },
            { typeof(SocialInfo), """{"FacebookId":"fb","GoogleId":"","DisplayName":"Rui","FriendCode":"K2"}""" },
            {
                typeof(Revenge),
                """{"Id":"p2","SocialInfo":{"FacebookId":"","GoogleId":"","DisplayName":"Ana","FriendCode":"X1"},"Exp":31,"Attacks":2,"CashStolen":1500.5,"MayAttack":true,"HasBuildings":true,"LastInteraction":1767000000000}"""
            },
            {
                typeof(CashKingAnswer),
                """{"CashKing":{"Id":"k","SocialInfo":{"FacebookId":"","GoogleId":"","DisplayName":"King","FriendCode":""},"PurchasesInfo":{"ItemsPurchased":{},"MoneySpent":0},"Cash":900000,"Island":{"Id":1,"Buildings":[0,0,0,0,0],"Damaged":[false,false,false,false,false],"Secret":[],"BuildingProtected":[0,0,0,0,0]}},"Others":[{"_id":{"$oid":"o1"},"UserResources":{"Cash":10},"SocialInfo":{"FacebookId":"","GoogleId":"","DisplayName":"Bo","FriendCode":""},"ActiveIsland":{"Id":0,"Buildings":[1,-1,-1,-1,-1],"Damaged":[false,false,false,false,false],"Secret":[],"BuildingProtected":[0,0,0,0,0]},"PurchasesInfo":{"ItemsPurchased":{},"MoneySpent":0}}]}"""
            },
            {
                typeof(InviteInfo),
                """{"AmountInvited":1,"LastTimeInvited":1767000000,"TotalAcceptedInvites":1,"PendingRewards":0,"TotalReferrals":1,"Referee":{"Id":"p1","hasSent":true,"SocialInfo":"{\"FacebookId\":\"\",\"GoogleId\":\"\",\"DisplayName\":\"Rui\",\"FriendCode\":\"K2\"}"},"FriendsAccepted":["fb9"],"FriendInvites":{"p3":{"Id":"p3","Type":"FriendCode","Timestamp":5,"SocialInfo":{"FacebookId":"","GoogleId":"","DisplayName":"Eva","FriendCode":""}}},"PendingReferrals":{"p4":{"Id":"p4","SocialInfo":{"FacebookId":"","GoogleId":"","DisplayName":"Teo","FriendCode":""},"CanClaim":true}}}"""
            },
            {
                typeof(Friend),
                """{"Id":"p5","LastTimeSent":1,"LastLogin":2,"HasEnergy":true,"SocialInfo":{"FacebookId":"","GoogleId":"","DisplayName":"Lia","FriendCode":""},"VexhavenFriend":true}"""
            },
            { typeof(Rewards), """{"Daily":{"RewardsIds":["r1"],"RedeemDate":0,"CurrentStreak":2,"TotalStreak":3}}""" },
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

    /// <summary>
    /// Exact text also pins the form of values: Cash 9.5 keeps its fraction, 900000 gains none,
    /// RouletteType is written as a name such as FunPlus, and the Referee's SocialInfo stays a
    /// string holding escaped JSON, while a friend's SocialInfo is an object.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written))]
    public void Records_read_and_write_back_under_their_wire_names(Type type, string text)
    {
        // The lookup gives null for a type the context does not know, so a row whose type was
        // never registered fails at the read below.
        var info = WireContext.Default.GetTypeInfo(type)!;

        // The type is known only at run time, so the record comes back as a plain object. The same
        // type info then writes it, which keeps both directions on one set of names and
        // converters.
        var record = JsonSerializer.Deserialize(text, info);

        // Written as an answer is: to a node, then to text with the wire's settings.
        Assert.Equal(text, JsonSerializer.SerializeToNode(record, info)!.ToJsonString(WireJson.Options));
    }

    /// <summary>
    /// Each text breaks one rule of SpinWinRequest: multiplier is absent, resource is null, value
    /// is a number in quotes, multiplier has a fraction. The accepted form is in Written, where
    /// value is 1500.5 and multiplier 2, so a fraction is allowed in the first but not in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData("""{"resource":"UserResources.Cash","value":1}""")]
    [InlineData("""{"resource":null,"value":1,"multiplier":1}""")]
    [InlineData("""{"resource":"UserResources.Cash","value":"1","multiplier":1}""")]
    [InlineData("""{"resource":"UserResources.Cash","value":1,"multiplier":1.5}""")]
    public void A_request_with_a_member_missing_null_or_of_another_kind_is_not_read(string text) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize(text, WireContext.Default.SpinWinRequest));

    /// <summary>
    /// Both texts leave out RouletteUpgradeNumber and ConsecutiveSpins, and the second is still
    /// read, so a missing member is no error for this record, unlike for SpinWinRequest. The
    /// failure of the first thus comes from the name alone.
    /// </summary>
    [Fact]
    public void Names_of_no_value_fail_and_numbers_in_text_are_taken_as_the_value()
    {
        // The text differs from the accepted FunPlus only in case, which shows that enum names are
        // matched case-sensitively.
        Assert.Throws<JsonException>(() =>
            Wire.Read("""{"RouletteType":"funplus"}""", WireContext.Default.RouletteInfo)
        );
        // A quoted number is taken as the enum's underlying value, so "3" gives CashPref.
        // Renumbering RouletteType would change what such text means and fail here.
        Assert.Equal(
            RouletteType.CashPref,
            Wire.Read("""{"RouletteType":"3"}""", WireContext.Default.RouletteInfo).RouletteType
        );
    }
}
