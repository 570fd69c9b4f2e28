/*
 * Pins the JSON forms of the player records: what the readers accept, what they fill in for an
 * absent member, what they refuse, and what the writers put out. Most tests pass a literal JSON
 * text through Wire.Read with a type description from WireContext, or compare the exact text that
 * Wire.Write gives, so member order counts as well as values. The rest call helpers such as
 * DBUtils and ExtensionDBData directly. No World is started and the tests share no state.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Tests.Data;

public sealed class RecordTests
{
    /// <summary>
    /// Stored 200 and 20000 both read as GAMEPLAY_DEFAULT: a small code is multiplied by 100 and a
    /// large one is kept. 9999 still counts as small and becomes 999900, while 0 is the same either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(200, GameStatus.GAMEPLAY_DEFAULT)]
    [InlineData(230, GameStatus.ISLAND_COMPLETE)]
    [InlineData(20000, GameStatus.GAMEPLAY_DEFAULT)]
    [InlineData(9999, (GameStatus)999900)]
    [InlineData(0, GameStatus.NOT_STARTED)]
    public void Older_progress_codes_are_scaled_up(int stored, GameStatus read) =>
        Assert.Equal(read, Wire.Read($$"""{"GameStatus": {{stored}}}""", WireContext.Default.PlayerStatus).GameStatus);

    [Fact]
    public void Readers_start_from_defaults_and_take_only_the_members_present()
    {
        var island = Wire.Read("""{"Buildings": [-1, -1, 0]}""", WireContext.Default.ActiveIsland);
        var rewards = Wire.Read("{}", WireContext.Default.Rewards);
        // Only the fox is in the JSON, yet six pets come back in enum order; the five added ones
        // have level 0, which puts the fox's 3 at index 4.
        var pets = DBUtils.InKindOrder(
            Wire.Read("""{"Fox": {"Level": 3}}""", WireContext.Default.OrderedDictionaryStringPet)
        );
        // SocialInfo arrives as a JSON text inside a JSON string, so the reader has to parse it a
        // second time.
        var referee = Wire.Read(
            """{"HasSent": true, "SocialInfo": "{\"DisplayName\":\"Rui\"}"}""",
            WireContext.Default.Referee
        );

        Assert.Equal([-1, -1, 0], island.Buildings);
        Assert.Equal(5, island.Damaged.Count);
        Assert.True(island.HasBuildings);
        Assert.False(new ActiveIsland().HasBuildings);
        Assert.Equal(0, rewards.DailyRewards.RedeemDate);
        Assert.Equal([0, 0, 0, 0, 3, 0], pets.Select(p => p.Level));
        Assert.Equal(Enum.GetValues<PetType>(), pets.Select(p => p.PetType));
        // Member names are matched by case: the stored name is hasSent, so HasSent in the JSON
        // above is ignored and the default stays.
        Assert.False(referee.HasSent);
        Assert.Equal("Rui", referee.SocialInfo.DisplayName);
        Assert.Equal(-1, Wire.Read("{}", WireContext.Default.LeaderboardConfig).DivisionRank);
    }

    [Fact]
    public void Members_in_the_wrong_form_fail_the_read()
    {
        // Assert.Throws accepts the exact exception type only, so a reader that began to throw a
        // derived or different one would fail here.
        Assert.Throws<JsonException>(() => Wire.Read("""{"ActivePet": "fox"}""", WireContext.Default.PlayerStatus));
        Assert.Throws<JsonException>(() =>
            Wire.Read("""{"ChestSlots": ["Wood", "Diamond"]}""", WireContext.Default.Treasures)
        );
        Assert.Throws<JsonException>(() => Wire.Read("""{"Buildings": 3}""", WireContext.Default.ActiveIsland));
        Assert.Throws<JsonException>(() => Wire.Read("""{"Cash": "lots"}""", WireContext.Default.UserResources));
        Assert.Throws<FormatException>(() => LeaderboardRoom.FromJson("""{"Rewards": [{"initialRank": 1}]}"""));
    }

    [Fact]
    public void Wallets_keep_key_order_ignore_unknown_names_and_read_absent_keys_as_zero()
    {
        var wallet = Wire.Read(
            """{"Spins": 3, "Cash": 9, "cash": 1, "Trophies": 2}""",
            WireContext.Default.UserResources
        );

        Assert.Equal([UserResourcesKey.Spins, UserResourcesKey.Cash], wallet.Keys);
        // Reading an absent key gives 0 and must not add it; the count of 2 below would otherwise
        // become 3.
        Assert.Equal(0, wallet[UserResourcesKey.Gems]);
        Assert.Equal(2, wallet.Count);
        Assert.Equal("""{"Spins":3,"Cash":9}""", Wire.Write(wallet, WireContext.Default.UserResources).ToJsonString());
        Assert.Equal(UserResourcesKey.PFoxGold, ExtensionDBData.GetToken(PetType.Fox, TokenType.Gold));
        Assert.Equal("resource_CEasySteal", UserResourcesKey.CEasySteal.LocalizationKey());
    }

    [Fact]
    public void Records_sent_to_the_server_write_their_fields_by_name_leaving_absent_texts_out()
    {
        var social = new SocialInfo
        {
            FacebookId = "fb",
            DisplayName = "",
            FriendCode = "K2",
        };
        // A null Id is left out of the JSON, while an empty or unset text in SocialInfo is written
        // as "". Medium goes out as the number 1, not as its name.
        var quest = new PetQuest
        {
            Id = null,
            Difficulty = QuestDifficulty.Medium,
            Progression = 2,
            ReloadTimer = 0.1,
        };

        Assert.Equal(
            """{"FacebookId":"fb","GoogleId":"","DisplayName":"","FriendCode":"K2"}""",
            Wire.Write(social, WireContext.Default.SocialInfo).ToJsonString()
        );
        Assert.Equal(
            """{"Difficulty":1,"Progression":2,"ReloadTimer":0.1}""",
            Wire.Write(quest, WireContext.Default.PetQuest).ToJsonString()
        );
    }

    [Fact]
    public void Dates_travel_as_milliseconds_since_1970_and_escapes_decode_for_display()
    {
        Assert.Equal(DBUtils.Epoch, DBUtils.DateTimeFromMilliseconds(0));
        Assert.Equal(86_400_000, DBUtils.MillisecondsFrom1970(DBUtils.Epoch.AddDays(1)));
        // A date before the epoch gives a negative number and is not clamped to 0.
        Assert.True(DBUtils.MillisecondsFrom1970(DateTime.MinValue) < 0);
        Assert.Equal("caf\u00e9", ExtensionDBData.EncodeGS("caf\\u00e9"));
        Assert.Equal("\\uzzzz plain", ExtensionDBData.EncodeGS("\\uzzzz plain"));
        Assert.StartsWith("Guest", SocialInfo.FromBot(new Random(3)).DisplayName);
    }

    [Fact]
    public void Revenges_sort_newest_first()
    {
        var revenges = new[] { 5, 9, 7 }.Select(t => new Revenge { LastInteraction = t });

        Assert.Equal([9, 7, 5], Revenge.NewestFirst(revenges).Select(r => r.LastInteraction));
    }
}
