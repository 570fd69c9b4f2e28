/*
 * Exercises the UserDB requests for chests, keys, pets, missions, video allowance and invites
 * directly, without playing through the screens. Each test joins a fresh world, and Call turns the
 * done callback of a request into a return value. Requests within a test build on each other, so
 * their order matters. Checks cover both the typed answer and the stored document, because the two
 * can hold the same value in different forms.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class CollectionEventTests
{
    /// <summary>
    /// Slots go from [Wood, Gold] to [Wood] once the gold chest opens, then to [Wood, Silver,
    /// Royal, Wood, Pet] as four more are appended. Swapping positions 1 and 4, counted from 0,
    /// exchanges Silver and Pet.
    /// </summary>
    [Fact]
    public void Chests_are_won_into_slots_swapped_opened_and_discarded()
    {
        using var world = new World();
        var player = world.Join();
        var keys = player.Stored.Number("UserResources.Keys");

        var won = player.Call<Treasures>(done =>
            UserDB.UpdateRegularChests(120, [Chest.Wood, Chest.Gold], 3, done, null)
        );
        // The amounts are changes to the wallet and not new totals: Keys at -1 leaves one key
        // fewer than the count read at the start.
        var (wallet, opened) = player.Call<(UserResources, Treasures)>(done =>
            UserDB.OpenRegularChest(
                new UserResources { [UserResourcesKey.Gems] = 4, [UserResourcesKey.Keys] = -1 },
                Chest.Gold,
                (w, t) => done((w, t)),
                null
            )
        );
        player.Call<Treasures>(done =>
            UserDB.UpdateRegularChests(0, [Chest.Silver, Chest.Royal, Chest.Wood, Chest.Pet], 4, done, null)
        );
        var swapped = player.Call<Treasures>(done => UserDB.SwapRegularChest(1, 4, done, null));
        var discarded = player.Call<Treasures>(done => UserDB.DiscardRegularChest(Chest.Wood, done, null));

        // Checked only after all the requests, so each answer must stay as it was when it came:
        // won still lists two chests although the slots have changed four times since.
        Assert.Equal([Chest.Wood, Chest.Gold], won.ChestSlots);
        Assert.Equal((120, 3), (won.MoneySpent, won.IndexProgress));
        Assert.Equal([Chest.Wood], opened.ChestSlots);
        Assert.Equal(keys - 1, wallet[UserResourcesKey.Keys]);
        Assert.Equal([Chest.Wood, Chest.Pet, Chest.Royal, Chest.Wood, Chest.Silver], swapped.ChestSlots);
        // With two wooden chests held, the discard takes the later one, at position 3, and the
        // first stays in place.
        Assert.Equal([Chest.Wood, Chest.Pet, Chest.Royal, Chest.Silver], discarded.ChestSlots);
        // Chest kinds are stored by name, so renaming a member of the enumeration would break the
        // match with stored data.
        Assert.Equal(
            ["Wood", "Pet", "Royal", "Silver"],
            player.Stored.At("Treasures.ChestSlots")!.AsArray().Select(n => n!.GetValue<string>())
        );
    }

    [Fact]
    public void Older_chests_are_counted_down_by_kind_as_they_move_or_open()
    {
        // Counts are negative because they are taken away, one place per kind: two Wood give -2 in
        // the first place and one Gold -1 in the third. A Pet chest has no place among the four
        // and throws.
        Assert.Equal([-2, 0, -1, 0], UserDB.ChestCounts([Chest.Wood, Chest.Wood, Chest.Gold]));
        Assert.Equal([0, -1, 0, 0], UserDB.ChestCounts([Chest.Silver]));
        Assert.Throws<ArgumentException>(() => UserDB.ChestCounts([Chest.Pet]));

        using var world = new World();
        var player = world.Join();
        var moved = player.Call<Treasures>(done => UserDB.MoveOldChestsToRegularChest([Chest.Silver], done, null));
        // Both callbacks end in done, so the call returns either way, with "opened" on success or
        // the refusal's text on failure.
        var refusal = player.Call<string>(done => UserDB.OpenChest([], Chest.Silver, 0, _ => done("opened"), done));

        Assert.Equal(Chest.Silver, moved.ChestSlots[0]);
        Assert.Contains("INSUFFICIENT", refusal);
        // A refused request is still an answer, so it must not mark the backend as lost.
        Assert.True(player.Backend.Available);
    }

    [Fact]
    public void Keys_pets_missions_and_the_ad_allowance_are_stored_as_sent()
    {
        using var world = new World();
        var player = world.Join();
        // The fox unlocks on the second island, where this player stands with it still locked.
        world.PutOnIsland(player.Id, 1, keepPets: true);

        // Sent without a callback, so its effect can be seen only in the stored values checked at
        // the end.
        player.Run(() => UserDB.UpdateKeys(5, 1200));
        var (pets, _, _) = player.Call<(List<Pet>, UserResources, DivisionPromoted)>(done =>
            UserDB.LevelUpPet(PetType.Fox, (p, w, d) => done((p, w, d)), null)
        );
        var status = player.Call<PlayerStatus>(done => UserDB.SelectPet(PetType.Fox, done, null));
        var quest = new PetQuest
        {
            Id = "mission_spin",
            Difficulty = QuestDifficulty.Hard,
            Progression = 1,
            ReloadTimer = 0,
        };
        var quests = player.Call<UserQuests>(done => UserDB.SetPetQuest(PetType.Fox, quest, true, done, null));
        player.Call(done => UserDB.SetPetQuestProgression(PetType.Fox, 2.5, done, null));
        var fetched = player.Call<List<Pet>>(done => UserDB.GetPets(done, null));
        // The allowance starts again a day after the last video.
        world.Time.Advance(TimeSpan.FromDays(1));
        var allowance = player.Call<UserQuests>(done => UserDB.UpdateUserAds(done, null));
        player.Call(done => UserDB.UpdateSingleTimeChest(SingleTimeChest.FirstSecret, done));

        Assert.Equal(5, player.Stored.Number("UserResources.Keys"));
        Assert.Equal(1200, player.Stored.Number("Treasures.KeySeconds"));
        Assert.Equal(
            [PetType.Pig, PetType.Wolf, PetType.Duck, PetType.Elephant, PetType.Fox, PetType.Parrot],
            pets.Select(p => p.PetType)
        );
        // The cast works as an index only because the list follows the enumeration's order, which
        // the check above pins down.
        Assert.Equal(1, pets[(int)PetType.Fox].Level);
        Assert.Equal(PetType.Fox, status.ActivePet);
        Assert.Equal(
            (QuestDifficulty.Hard, 0, 1),
            (
                quests.PetQuestList[PetType.Fox].Difficulty,
                quests.PetQuestList[PetType.Fox].ReloadTimer,
                quests.AdsAmountWatched
            )
        );
        // The progression travels as a plain number under a dotted path into the player's
        // document. The 2.5 sent is stored as 2, without its fraction.
        Assert.Equal(
            "UserQuests.PetQuestList.Fox.Progression",
            player.Wire.LastSent("SetUserNumberData")["key"]!.GetValue<string>()
        );
        Assert.Equal(2, player.Stored.Number("UserQuests.PetQuestList.Fox.Progression"));
        Assert.Equal(1, fetched[(int)PetType.Fox].Level);
        Assert.Equal(0, allowance.AdsAmountWatched);
        // Single-time chests are stored by number, unlike the chest slots, which are stored by
        // name.
        Assert.Equal([1], player.Stored.At("PlayerStatus.SingleTimeChests")!.AsArray().Select(n => n!.GetValue<int>()));
    }

    [Fact]
    public void Invites_are_counted_and_an_invite_reward_skips_an_owner_that_is_gone()
    {
        using var world = new World();
        var player = world.Join();

        var (info, date, friends) = player.Call<(InviteInfo, DateTime, List<Friend>)>(done =>
            UserDB.UpdateInvites(3, (i, d, f) => done((i, d, f)), null)
        );
        // The callback is bound to a component on a node in a loaded scene, so that destroying the
        // node takes its owner away while the request is under way.
        var owner = player.Run(() =>
        {
            var node = new Engine.Node("Owner");
            player.Host.Scenes.Loaded[0].Add(node);
            return node.AddComponent(new BusLog());
        });
        var rewarded = false;
        player.Run(() =>
            UserDB.ReceivedInviteReward(1, owner.addAction<UserResources, InviteInfo>((_, _) => rewarded = true))
        );
        player.Run(() => owner.Node.DestroyNow());
        // Lets time pass for the answer, so that a false flag means the callback was skipped and
        // not that it was still to come.
        player.Settle(300);

        Assert.Equal(3, info.AmountInvited);
        // The world's clock has not been moved, so the date must be exactly its start time.
        Assert.Equal(World.StartTime.UtcDateTime, date);
        Assert.Empty(friends);
        Assert.False(rewarded);
        Assert.Equal(3, player.Stored.Number("InviteInfo.AmountInvited"));
        Assert.Empty(player.Overlay.Popups);
    }
}
