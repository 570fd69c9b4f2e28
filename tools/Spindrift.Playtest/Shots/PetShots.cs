using Spindrift.Game.App;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pets;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>
/// The pet list, a pet's room with its tokens and in the middle of its level-up, the missions panel with a running
/// mission, a cooldown, a completed mission and locked slots, a pet's face popping beside the missions button, and
/// the pages of what a pet's new level opens.
/// </summary>
internal static class PetShots
{
    public static IEnumerable<Shot> All =>
        [
            new("pet-list", s => List(s)),
            new("pet-room", s => Room(s, levelUp: false)),
            new("pet-room-level-up", s => Room(s, levelUp: true)),
            new(
                "pet-level-cards",
                s =>
                    LevelPage(
                        s,
                        Keeper with
                        {
                            PetLevels = new Dictionary<string, int> { ["Pig"] = 2, ["Fox"] = 1 },
                        }
                    )
            ),
            new("pet-level-chest", s => LevelPage(s, Keeper)),
            new("missions-panel", Panel),
            new("mission-emoji-pop", Pop),
        ];

    private static Player Started(ShotStage stage, Profile profile)
    {
        var world = new World();
        var player = world.Start(profile);
        stage.Show(player.Host, new Owners(player, world));
        return player;
    }

    private static Profile Keeper =>
        Players.OnIsland(2) with
        {
            Cash = 2_500_000,
            UpgradeCards = 0,
            Resources = new Dictionary<string, double>
            {
                ["PFoxBronze"] = 9,
                ["PFoxSilver"] = 2,
                ["PPigBronze"] = 2,
            },
            PetLevels = new Dictionary<string, int>
            {
                ["Pig"] = 2,
                ["Fox"] = 2,
                ["Wolf"] = 1,
            },
        };

    private static Player List(ShotStage stage)
    {
        var player = Started(stage, Keeper);
        player.Finger.Tap("Menu");
        player.Advance(1);
        player.Finger.Tap("MenuPets");
        player.Until(() => player.Finger.CanTap("PetCardPig"));
        player.Advance(1.5);
        return player;
    }

    private static void Room(ShotStage stage, bool levelUp)
    {
        var player = List(stage);
        player.Finger.Tap("PetCardFox");
        player.Until(() => player.Finger.CanTap("PetLevelUp"));
        player.Advance(1.5);
        if (!levelUp)
            return;
        player.Finger.Tap("PetLevelUp");
        player.Until(() => player.Run(() => Pets(player).Room.isLevelingUp));
        // The pet's leap, with the glow behind it and the star about to rise.
        player.Advance(0.9);
    }

    /// <summary>The fox's level-up, then the first page of what the new level opened, its cards or chest shown.</summary>
    private static void LevelPage(ShotStage stage, Profile profile)
    {
        var player = Started(stage, profile);
        player.Finger.Tap("Menu");
        player.Advance(1);
        player.Finger.Tap("MenuPets");
        player.Until(() => player.Finger.CanTap("PetCardFox"));
        player.Advance(1.5);
        player.Finger.Tap("PetCardFox");
        player.Until(() => player.Finger.CanTap("PetLevelUp"));
        player.Advance(1.5);
        player.Finger.Tap("PetLevelUp");
        player.Advance(7);
        if (player.Finger.CanTap("ClaimPromotion"))
        {
            player.Finger.Tap("ClaimPromotion");
            player.Advance(3);
        }
        player.Until(() => player.Finger.CanTap("UnlockedContinue"));
        // The new marks have appeared; the count is about to grow.
        player.Advance(3);
    }

    private static void Panel(ShotStage stage)
    {
        var now = (double)World.StartTime.ToUnixTimeMilliseconds();
        var player = Started(
            stage,
            Keeper with
            {
                Missions = new Dictionary<PetType, PetQuest>
                {
                    [PetType.Pig] = new() { Id = "mission_spin", Progression = 12 },
                    [PetType.Fox] = new() { Id = "", ReloadTimer = now + 2.5 * 3600 * 1000 },
                    [PetType.Wolf] = new() { Id = "mission_open_chest", Progression = 1 },
                },
            }
        );
        player.Finger.Tap("MissionsButton");
        player.Advance(3);
    }

    private static void Pop(ShotStage stage)
    {
        var player = Started(
            stage,
            Keeper with
            {
                Missions = new Dictionary<PetType, PetQuest> { [PetType.Pig] = new() { Id = "mission_spin" } },
            }
        );
        player.Run(() => QuestEvents.EventProgress("SpinAction", "Any", "Any", 3));
        player.Advance(1.4);
    }

    private static PetsParts Pets(Player player) => player.InMain<HUDManager>().parts.Get<PetsParts>();

    private sealed class Owners(Player player, World world) : IDisposable
    {
        public void Dispose()
        {
            player.Dispose();
            world.Dispose();
        }
    }
}
