/*
 * Feeds game events straight into the missions of a started player and checks what each slot
 * counts, then does the same for draws with a shortened catalogue, and last reads the texts on the
 * missions panel. Start gives a player six pets and the missions a test wants; QuestEvents carries
 * the events to the slots, and ShuffleNewPetQuest fills a slot through the server. Progress is
 * read from the running game, and where storing matters the stored record or the count of sent
 * messages is checked as well.
 */
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pets.Missions;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Pets;

/// <summary>How the game's events meet the missions, and how draws pick and store them, in a started game.</summary>
public sealed class MissionRulesTests
{
    private static PetQuest Slot(string id, int progression = 0) => new() { Id = id, Progression = progression };

    /// <summary>
    /// The six pets are at level 1, so a test can put a mission on any of them or draw one for it.
    /// </summary>
    private static Player Start(World world, Dictionary<PetType, PetQuest> missions) =>
        world.Start(
            PetGame.OnIsland(1) with
            {
                PetLevels = new Dictionary<string, int>
                {
                    ["Pig"] = 1,
                    ["Fox"] = 1,
                    ["Wolf"] = 1,
                    ["Duck"] = 1,
                    ["Elephant"] = 1,
                    ["Parrot"] = 1,
                },
                Missions = missions,
            }
        );

    [Fact]
    public void Each_mission_counts_the_events_it_names_once_per_moment_and_only_its_own_pets_spins()
    {
        using var world = new World();
        // One mission per pet, each with its own condition, so a single run of events shows at
        // once who counts what.
        var player = Start(
            world,
            new()
            {
                [PetType.Pig] = Slot("mission_spin"),
                [PetType.Fox] = Slot("mission_spin_pet"),
                [PetType.Wolf] = Slot("mission_land_top"),
                [PetType.Duck] = Slot("mission_attack_hits"),
                [PetType.Elephant] = Slot("mission_big_steal"),
                [PetType.Parrot] = Slot("mission_spend"),
            }
        );
        var quests = new PetGame(player).Parts.Quests;
        // Reads the slot anew at each call, inside the game's own run.
        int Progress(PetType pet) => player.Run(() => quests.Slot(pet)!.Progression);

        player.Run(() =>
        {
            // A turn of bet 2 on the third slice, its wallet event in the pig's voice, and a shot at a friend's house.
            QuestEvents.EventProgress(
                new QuestProgress("SpinAction", "Any", "Any", 2),
                new("SpinAction", "Roulette", "Gold3", 2)
            );
            // The same turn again, as the active pet's. The pig's mission has counted its 2
            // already and must not reach 4, and the fox is not active yet, so it stays at 0.
            QuestEvents.EventProgress("SpinAction", "PetSelf", "Any", 2);
            // One shot told in two ways, as a building and as a house. The duck's mission may
            // count it once.
            QuestEvents.EventProgress(
                new QuestProgress("AttackAction", "Friend", "Building", 1),
                new("AttackAction", "Friend", "House", 1)
            );
            // One coin short of the 40,000 that counts further down, so the elephant's mission
            // stays at 0.
            QuestEvents.EventProgress("EarnResource", "Steal", "Cash", 39_999);
            QuestEvents.EventProgress("SpendResource", "Build", "Cash", 30_000);
            // Repairs are not what the parrot's mission counts: it stays at the build's 30,000 and
            // does not reach 60,000.
            QuestEvents.EventProgress("SpendResource", "Repair", "Cash", 30_000);
        });
        // The wolf is still at 0 because the wheel stopped on Gold3, not on the slice its mission
        // names.
        Assert.Equal(
            (2, 0, 0, 1, 0, 30_000),
            (
                Progress(PetType.Pig),
                Progress(PetType.Fox),
                Progress(PetType.Wolf),
                Progress(PetType.Duck),
                Progress(PetType.Elephant),
                Progress(PetType.Parrot)
            )
        );

        player.Run(() =>
        {
            QuestEvents.EventProgress(
                new QuestProgress("SpinAction", "Any", "Any", 3),
                new("SpinAction", "Roulette", "Gold6", 3)
            );
            // Must come before the event below, which belongs to whichever pet is active when it
            // is raised.
            quests.User.activePet = PetType.Fox;
            QuestEvents.EventProgress("SpinAction", "PetSelf", "Any", 3);
            QuestEvents.EventProgress("EarnResource", "Steal", "Cash", 40_000);
            // 30,000 + 200,000 would be 230,000; the progress is held at the goal of 100,000.
            QuestEvents.EventProgress("SpendResource", "Build", "Cash", 200_000);
        });
        player.Advance(1);
        // The pig adds this turn's bet to the last one's, 2 + 3 = 5, while the wolf counts the
        // landing as 1 whatever the bet.
        Assert.Equal(
            (5, 3, 1, 1, 100_000),
            (
                Progress(PetType.Pig),
                Progress(PetType.Fox),
                Progress(PetType.Wolf),
                Progress(PetType.Elephant),
                Progress(PetType.Parrot)
            )
        );
        // The wheel's landing completes its target; an instant mission's one step completes it; a progressive
        // one past its target is stored at the target.
        Assert.Equal(
            (QuestStates.Completed, QuestStates.Completed, QuestStates.Completed),
            player.Run(() =>
                (
                    quests.Model.Of(PetType.Wolf)!.QuestState,
                    quests.Model.Of(PetType.Elephant)!.QuestState,
                    quests.Model.Of(PetType.Parrot)!.QuestState
                )
            )
        );
        // The store follows the running game with a delay, so the capped value is waited for
        // there.
        player.Until(() =>
            player.Stored["UserQuests"]!["PetQuestList"]!["Parrot"]!["Progression"]!.GetValue<int>() == 100_000
        );
        // A completed mission takes no further events: one more coin leaves it at its goal.
        player.Run(() => QuestEvents.EventProgress("SpendResource", "Build", "Cash", 1));
        Assert.Equal(100_000, Progress(PetType.Parrot));
    }

    [Fact]
    public void A_draw_never_takes_a_held_mission_two_draws_at_once_send_one_and_an_empty_catalogue_stores_an_empty_slot()
    {
        using var world = new World();
        var player = Start(
            world,
            new() { [PetType.Pig] = Slot("mission_spin"), [PetType.Fox] = Slot("mission_build") }
        );
        var quests = new PetGame(player).Parts.Quests;
        // Taken after the start, so only the draws below are counted.
        var sent = player.Wire.SentCount("SetPetQuest");

        player.Run(() =>
        {
            var all = quests.Model.AllQuests;
            // Of these four the pig holds mission_spin and the tutorial is not drawn, which leaves
            // two missions for two pets.
            quests.Model.AllQuests = new()
            {
                ["mission_tutorial"] = all["mission_tutorial"],
                ["mission_spin"] = all["mission_spin"],
                ["mission_keys"] = all["mission_keys"],
                ["mission_steal"] = all["mission_steal"],
            };
            quests.ShuffleNewPetQuest(PetType.Wolf, false, null);
            // The wolf's first draw has not been answered yet, so this one is dropped: three
            // calls, two messages.
            quests.ShuffleNewPetQuest(PetType.Wolf, false, null);
            // Asked for in the same run, before the wolf's slot is filled, and still it must not
            // get the wolf's mission.
            quests.ShuffleNewPetQuest(PetType.Duck, false, null);
        });
        player.Until(() =>
            player.Wire.SentCount("SetPetQuest") == sent + 2 && player.Run(() => quests.Slot(PetType.Duck) is not null)
        );
        // A third message could come late, so the count is checked again after another second.
        player.Advance(1);
        var drawn = player.Run(() => new[] { quests.Slot(PetType.Wolf)!.Id, quests.Slot(PetType.Duck)!.Id });
        Assert.Equal(sent + 2, player.Wire.SentCount("SetPetQuest"));
        // Which pet gets which is left to chance, so the two are sorted before they are compared.
        Assert.Equal(["mission_keys", "mission_steal"], drawn.Order());

        // Every mission held: the draw ends, and the slot is stored empty instead of drawing for ever.
        player.Run(() => quests.ShuffleNewPetQuest(PetType.Parrot, false, null));
        player.Until(() => player.Run(() => quests.Slot(PetType.Parrot) is not null));
        Assert.Equal("", player.Run(() => quests.Slot(PetType.Parrot)!.Id));
        // The pig's mission keeps its slot and counts through the other slots' changes.
        player.Run(() => QuestEvents.EventProgress("SpinAction", "Any", "Any", 1));
        Assert.Equal(1, player.Run(() => quests.Slot(PetType.Pig)!.Progression));
    }

    [Fact]
    public void A_slices_value_goes_only_into_the_texts_of_missions_that_name_a_slice()
    {
        using var world = new World();
        // One mission that names a slice and one that does not, shown side by side on the panel.
        var player = Start(
            world,
            new() { [PetType.Pig] = Slot("mission_land_top"), [PetType.Fox] = Slot("mission_gold_chest") }
        );
        var game = new PetGame(player);
        game.OpenMissions();

        // The text is taken from the wheel itself, so the test holds when the slice's value
        // changes.
        var slice = player.Run(() =>
            player
                .InMain<Game.Wheel.Spin.Roulette>()
                .rouletteSlicesList.First(s => s.GetSliceName() == "Gold6")
                .GetSliceTextValue()
        );
        Assert.Equal($"Land the {slice} slice", Read(player, "MissionPig"));
        // The chest mission shows its own count of 1; the value of a slice must not slip into it.
        Assert.Equal("Win 1 gold chests", Read(player, "MissionFox"));
    }

    /// <summary>
    /// Finds the description inside the given pet's item, since the other items have a label of the
    /// same name.
    /// </summary>
    private static string Read(Player player, string item) =>
        player.Run(() =>
            player.Finger.Find(item)!.FindDeep("MissionDescription")!.GetComponent<Engine.Text.Label>()!.Text
        );
}
