/*
 * Follows pet missions through play on one server: a raid moves one forward, a finished one is
 * claimed for a chest and cools down, a running one is skipped for gems. Players are started with
 * a prepared record, so a test begins just before the step it is about. PetGame reads the stored
 * slots and opens the missions panel, while taps go through the player's finger. Since storing and
 * pushes take time, results are waited for, and messages sent are counted against a number taken
 * beforehand.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Pets;

/// <summary>Missions advance from raids, are claimed for a pet chest, cool down and are drawn anew, played on one server.</summary>
public sealed class MissionPlayTests
{
    /// <summary>
    /// By default a mission with nothing counted and no cooldown; a test passes a progression to
    /// begin further on.
    /// </summary>
    private static PetQuest Slot(string id, int progression = 0, double reload = 0) =>
        new()
        {
            Id = id,
            Progression = progression,
            ReloadTimer = reload,
        };

    [Fact]
    public void A_attacks_B_and_As_attack_mission_advances_while_Bs_deck_pet_panics()
    {
        using var world = new World();
        // B has no shield, so the shot reaches a building. A blocked one would leave A's mission
        // short of the 2 expected below.
        var b = world.Start(Players.OnIsland(0) with { Levels = [2, -1, -1, -1, -1], Shields = 0 }, "B");
        var a = world.Start(
            PetGame.OnIsland(1) with
            {
                Missions = new Dictionary<PetType, PetQuest> { [PetType.Pig] = Slot("mission_attack") },
            },
            "A"
        );
        var raid = new RaidPlayer(a);
        var panics = 0;
        // Subscribed on B's game before A fires, as the panic may come at any moment after the
        // shot.
        b.Run(() => b.InMain<PetView>().petSpine.StateEntered += state => panics += state == "Panic" ? 1 : 0);

        raid.StartAttack(21000);
        raid.ChooseTarget(b.Id);
        raid.Fire();
        raid.Collect();

        // The shot and its landing on a building count once each for "fire shots".
        a.Until(() => new PetGame(a).StoredSlot(PetType.Pig)!.Progression == 2);
        // B learns of the attack through the server, in its own time, so the panic is waited for
        // and not asserted at once.
        b.Until(() => panics > 0);
        Assert.Empty(a.Run(() => a.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_completed_mission_is_claimed_once_for_a_pet_chest_and_after_the_cooldown_exactly_one_draw_refills_it()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                Missions = new Dictionary<PetType, PetQuest> { [PetType.Pig] = Slot("mission_spin", 25) },
            }
        );
        var game = new PetGame(player);
        // The slot begins at 25, which is the mission's goal, so it is found completed at the
        // start without a spin.
        player.Until(() =>
            player.Run(() => game.Parts.Quests.Model.Of(PetType.Pig)!.QuestState)
            == Game.Pets.Missions.QuestStates.Completed
        );
        Assert.True(
            player.Run(() => player.Finger.Find("MissionsBadge")!.ActiveSelf),
            "the side button tells of the completed mission"
        );

        game.OpenMissions();
        Assert.True(player.Finger.CanTap("MissionClaimPig"), player.Finger.WhyNot("MissionClaimPig"));
        // Taken just before the first claim, so the check below counts the claims alone.
        var draws = player.Wire.SentCount("SetPetQuest");
        // Kept to call the claim directly: the repeated claims must be turned down by the code
        // behind the button, even where a finger could not tap it.
        var item = player.Run(() => game.Parts.Missions.Parts.QuestItems[PetType.Pig]);
        player.Finger.Tap("MissionClaimPig");
        // A second claim while the first waits for its answer, and another once the slot is empty, claim nothing.
        player.Run(item.ClaimChest);
        // Both must hold before the last claim: the first has been answered and the slot is empty.
        // That makes it a test of the empty slot and not of the wait.
        player.Until(() => player.Run(() => game.Parts.Quests.canClaim) && game.StoredSlot(PetType.Pig)!.Id == "");
        player.Run(item.ClaimChest);
        player.Until(() =>
            player.Run(() =>
                player.InMain<Game.App.HUDManager>().parts.Get<Game.Collection.CollectionParts>().ChestPopup.IsOpen
            )
        );
        // Three claims, one message sent.
        Assert.Equal(draws + 1, player.Wire.SentCount("SetPetQuest"));
        // The timer is a moment in Unix milliseconds. Four hours are 4 * 3600 * 1000 = 14,400,000,
        // and the range allows up to 10 seconds to have passed since the claim.
        var cooldown = game.StoredSlot(PetType.Pig)!.ReloadTimer - world.Time.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.InRange(cooldown, 14_390_000, 14_400_000);

        var relaunched = world.Relaunch(player);
        var again = new PetGame(relaunched);
        // The cooldown outlives a restart: the slot is still empty, and the start has not drawn a
        // mission early.
        Assert.Equal("", again.StoredSlot(PetType.Pig)!.Id);
        var before = relaunched.Wire.SentCount("SetPetQuest");
        // In seconds: 14,405, which is five past the end of the cooldown.
        relaunched.Advance(4 * 3600 + 5);
        relaunched.Until(() => again.StoredSlot(PetType.Pig)!.Id is { Length: > 0 });
        // Five seconds more give a second draw the time to show itself; without them the count
        // could be read too soon.
        relaunched.Advance(5);
        Assert.Equal(before + 1, relaunched.Wire.SentCount("SetPetQuest"));
        Assert.NotEqual("mission_tutorial", again.StoredSlot(PetType.Pig)!.Id);
        // Four hours on, the keys' reminder has its say too; the pets' and the missions' logs stay clean.
        Assert.Empty(
            relaunched.Run(() => relaunched.Host.Log.Errors.Where(e => e.Tag is "missions" or "pet" or "rigs").ToList())
        );
    }

    [Fact]
    public void A_running_mission_is_skipped_for_ten_gems_and_the_panel_shows_locked_pets_with_their_islands()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                Resources = new Dictionary<string, double> { ["Gems"] = 25 },
                Missions = new Dictionary<PetType, PetQuest> { [PetType.Pig] = Slot("mission_build") },
            }
        );
        var game = new PetGame(player);
        game.OpenMissions();

        Assert.Equal("Unlock this pet on island 3", Read(player, "MissionWolf", "MissionLockedText"));
        Assert.Equal("Build 2 levels", Read(player, "MissionPig", "MissionDescription"));
        // Ten of the 25 gems are spent, which leaves the 15 checked below.
        player.Finger.Tap("MissionSkipGemsPig");
        player.Until(() => game.StoredSlot(PetType.Pig)!.Id != "mission_build");
        Assert.Equal(15, game.StoredResource("Gems"));
        // The store changes before the panel is read, so the label gets two seconds to follow.
        player.Advance(2);
        Assert.NotEqual("Build 2 levels", Read(player, "MissionPig", "MissionDescription"));
        Assert.Empty(player.Run(() => player.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// The label is looked for inside the named item, because the pets' items use the same label
    /// names.
    /// </summary>
    private static string Read(Player player, string item, string label) =>
        player.Run(() => player.Finger.Find(item)!.FindDeep(label)!.GetComponent<Engine.Text.Label>()!.Text);

    /// <summary>
    /// A claimed mission's chest opens over the missions panel, which closes behind it: each close takes its own
    /// screen off the flow, not whichever is on top, so the chest popup stays the top screen while it shows, and
    /// once it is done the wheel is, with neither left below.
    /// </summary>
    [Fact]
    public void A_claimed_mission_s_chest_stays_the_top_screen_and_its_end_leaves_the_wheel_on_top()
    {
        using var world = new World();
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                Missions = new Dictionary<PetType, PetQuest> { [PetType.Pig] = Slot("mission_spin", 25) },
            }
        );
        var game = new PetGame(player);
        // Fetched before the claim, so the same popup can be asked whether it is open from its
        // start to its end.
        var popup = player.Run(() =>
            player.InMain<Game.App.HUDManager>().parts.Get<Game.Collection.CollectionParts>().ChestPopup
        );
        game.OpenMissions();
        player.Finger.Tap("MissionClaimPig");
        player.Until(() => player.Run(() => popup.IsOpen));
        player.Advance(3);
        // Taken while the chest shows, three seconds after it opened, so that the panel behind has
        // had time to close. It is compared only after the chest has been played through.
        var withChest = player.Run(Game.App.FlowManager.CurrentOpenedScreen);

        player.Until(() =>
        {
            // Taps the first control that can be tapped, in this order, and nothing if none can.
            // The chest can therefore take any path through its cards and questions until the
            // popup closes.
            if (new[] { "CardTap", "NoThanks", "FailedOk" }.FirstOrDefault(player.Finger.CanTap) is { } control)
                player.Finger.Tap(control);
            player.Advance(0.5);
            return !player.Run(() => popup.IsOpen);
        });
        player.Advance(2);

        Assert.Equal("ChestPopup", withChest);
        // The last entry of the opened screens is the top one.
        Assert.Equal(
            ["Roulette"],
            player.Run(() =>
                player.Host.Slots.Get<Game.App.FlowManager>()!.Opened.Select(s => s.ToString()).TakeLast(1).ToList()
            )
        );
        // The whole list is searched, since a panel left lower down would not show in the check of
        // the top.
        Assert.DoesNotContain(
            Game.App.FlowScreen.PetMissions,
            player.Run(() => player.Host.Slots.Get<Game.App.FlowManager>()!.Opened.ToList())
        );
    }
}
