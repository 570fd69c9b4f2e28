/*
 * Finishes a mission with a real spin and counts the completion events in the analytics file on
 * the player's device. The file keeps its lines over a restart, so one count covers both starts,
 * and a second report from the relaunched game would show as a second line.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Platform.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Pets;

/// <summary>A mission reaching its goal in play is reported completed once: not again by the next start's re-check.</summary>
public sealed class MissionReportPlayTests
{
    [Fact]
    public void A_spin_that_completes_a_mission_reports_it_once_and_a_restart_reports_nothing_more()
    {
        using var world = new World();
        // At 4 of 5 the mission needs one more step, so a single spin completes it.
        var player = world.Start(
            PetGame.OnIsland(1) with
            {
                Missions = new Dictionary<PetType, PetQuest>
                {
                    [PetType.Pig] = new() { Id = "mission_tutorial", Progression = 4 },
                },
            }
        );
        var game = new PetGame(player);
        // Loading a mission that is nearly done must report nothing.
        Assert.Empty(Completed(player));

        player.Finger.Tap("Spin");
        player.Until(() => game.StoredSlot(PetType.Pig)!.Progression == 5);
        // The stored progress and the event are written separately, so each is waited for.
        player.Until(() => Completed(player).Count == 1);
        var reported = Assert.Single(Completed(player));
        Assert.Equal(("mission_tutorial", "spin"), (reported["ID"], reported["Objective"]));

        var again = world.Relaunch(player);
        again.Until(() =>
            again.Run(() => new PetGame(again).Parts.Quests.Model.Of(PetType.Pig)!.QuestState)
            == Game.Pets.Missions.QuestStates.Completed
        );
        // The mission is known as completed by now; two more seconds leave room for a late second
        // report.
        again.Advance(2);
        Assert.Single(Completed(again));
    }

    /// <summary>The "Mission" events with "Status" "Completed" the device has recorded, over every start.</summary>
    private static List<Dictionary<string, string>> Completed(Player player) =>
        [
            .. new JsonLinesFile(
                Path.Combine(player.DataFolder, "records", "analytics.jsonl"),
                long.MaxValue,
                TimeProvider.System
            )
                .ReadAll()
                .Where(l => (string?)l["kind"] == "event" && (string?)l["name"] == "Mission")
                .Select(l => l["parameters"]!.AsObject().ToDictionary(p => p.Key, p => p.Value?.ToString() ?? ""))
                .Where(p => p.GetValueOrDefault("Status") == "Completed"),
        ];
}
