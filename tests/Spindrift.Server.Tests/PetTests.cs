/*
 * Checks pet level-ups, pet quest cooldowns and the daily allowance of video skips through the
 * events a game client sends. Each test starts its own server with one player, and time passes by
 * advancing server.Time instead of waiting. The small builders Pet and Quest make the JSON of the
 * two pet events. Asserts compare the records in the answers, so the order in which events are
 * sent matters.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Server.Tests;

public sealed class PetTests
{
    private static JsonObject Pet(string pet) => new() { ["PetType"] = pet };

    /// <summary>
    /// Builds the JSON of SetPetQuest. The tests start a mission by giving its id, and claim with
    /// an empty id and the cooldown in seconds as reload.
    /// </summary>
    private static JsonObject Quest(string pet, string id, double reload, bool adsSkipped = false) =>
        new()
        {
            ["PetType"] = pet,
            ["PetQuest"] = new JsonObject
            {
                ["Id"] = id,
                ["Difficulty"] = 0,
                ["Progression"] = 0,
                ["ReloadTimer"] = reload,
            },
            ["AdsSkipped"] = adsSkipped,
        };

    [Fact]
    public async Task A_level_up_costs_the_next_price_in_tokens_and_a_pet_of_a_later_island_stays_locked()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("keeper");

        // Both refusals are asked for before the chest brings any tokens, so the differing codes
        // show that a locked pet is reported as locked and not as too expensive.
        Assert.Equal("LOCKED", (await p.RefusedAsync("LevelUpPet", Pet("Fox")))["error"]!.GetValue<string>());
        Assert.Equal("INSUFFICIENT", (await p.RefusedAsync("LevelUpPet", Pet("Pig")))["error"]!.GetValue<string>());
        await p.SendAsync(
            "UpdateRegularChests",
            new JsonObject
            {
                ["ChestSlots"] = new JsonArray("Gold"),
                ["MoneySpent"] = 0.0,
                ["IndexProgress"] = 0,
            }
        );
        // The tokens come with the opened chest. 13 bronze and 2 silver pay for level 2 (4 bronze)
        // and level 3 (8 bronze, 2 silver) and leave 1 bronze, too little for another level.
        await p.SendAsync(
            "OpenRegularChest",
            new JsonObject
            {
                ["UserResources"] = new JsonObject { ["PPigBronze"] = 13, ["PPigSilver"] = 2 },
                ["Chest"] = "Gold",
            }
        );
        // Read after the chest and before the level-ups, so the rise of 2 checked below belongs to
        // the two level-ups alone.
        var before = (await p.RecordAsync())["UserResources"]!["Exp"]!.GetValue<double>();
        var second = await p.SendAsync("LevelUpPet", Pet("Pig"));
        var third = await p.SendAsync("LevelUpPet", Pet("Pig"));

        Assert.Equal(2, second["Pets"]!["Pig"]!["Level"]!.GetValue<int>());
        Assert.Equal(3, third["Pets"]!["Pig"]!["Level"]!.GetValue<int>());
        // Level 2 costs 4 bronze, level 3 eight bronze and two silver.
        var wallet = third["UserResources"]!;
        Assert.Equal(1, wallet["PPigBronze"]!.GetValue<double>());
        // The fallback accepts a wallet that drops a used-up token as well as one that keeps it at
        // zero.
        Assert.Equal(0, wallet["PPigSilver"]?.GetValue<double>() ?? 0);
        Assert.Equal(before + 2, wallet["Exp"]!.GetValue<double>());
        Assert.Equal("INSUFFICIENT", (await p.RefusedAsync("LevelUpPet", Pet("Pig")))["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_claim_cools_the_slot_down_from_now_and_a_second_claim_or_an_unknown_mission_changes_nothing()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("trainer");
        // Taken before the claim and compared exactly below, which works because the test does not
        // advance the clock until the claim is answered.
        var now = server.Time.GetUtcNow().ToUnixTimeMilliseconds();

        await p.SendAsync("SetPetQuest", Quest("Pig", "mission_spin", 0));
        var claimed = await p.SendAsync("SetPetQuest", Quest("Pig", "", 14400));
        // Had the second claim restarted the cooldown, its end would lie 300,000 ms later. Equal
        // timers show that the first end was kept.
        server.Time.Advance(TimeSpan.FromMinutes(5));
        var again = await p.SendAsync("SetPetQuest", Quest("Pig", "", 14400));
        var placeholder = await p.SendAsync("SetPetQuest", Quest("Wolf", "", 0));

        var slot = claimed["UserQuests"]!["PetQuestList"]!["Pig"]!;
        Assert.Equal("", slot["Id"]!.GetValue<string>());
        // The client sends a length in seconds and the server stores a moment in Unix
        // milliseconds: 14400 s becomes now + 14,400,000.
        Assert.Equal(now + 14_400_000, slot["ReloadTimer"]!.GetValue<double>());
        Assert.Equal(
            slot["ReloadTimer"]!.GetValue<double>(),
            again["UserQuests"]!["PetQuestList"]!["Pig"]!["ReloadTimer"]!.GetValue<double>()
        );
        // A reload of 0 is stored as 0, not as the current time.
        Assert.Equal(0, placeholder["UserQuests"]!["PetQuestList"]!["Wolf"]!["ReloadTimer"]!.GetValue<double>());
        Assert.Equal(
            "BAD_ATTRIBUTE",
            (await p.RefusedAsync("SetPetQuest", Quest("Pig", "no_such_mission", 0)))["error"]!.GetValue<string>()
        );
    }

    [Fact]
    public async Task Video_skips_count_up_to_the_allowance_which_starts_again_only_after_its_refresh_time()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("watcher");

        JsonObject last = [];
        // Five skips against an allowance of three: SendAsync would fail on a refusal, so the last
        // two are accepted but leave the count at 3.
        for (var i = 0; i < 5; i++)
            last = await p.SendAsync("SetPetQuest", Quest("Pig", "mission_spin", 0, adsSkipped: true));
        // Asked before any time has passed, so the count has to stay at 3. The same event a day
        // later brings it to 0.
        var early = await p.SendAsync("UpdateUserAds");
        server.Time.Advance(TimeSpan.FromDays(1));
        var later = await p.SendAsync("UpdateUserAds");

        Assert.Equal(3, last["UserQuests"]!["AdsAmountWatched"]!.GetValue<int>());
        Assert.Equal(3, early["UserQuests"]!["AdsAmountWatched"]!.GetValue<int>());
        Assert.Equal(0, later["UserQuests"]!["AdsAmountWatched"]!.GetValue<int>());
    }
}
