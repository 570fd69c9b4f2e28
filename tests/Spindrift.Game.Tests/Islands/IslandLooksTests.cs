/*
 * Checks how an island record, which lists buildings by type, becomes what the scene shows base by
 * base, and what happens when one load overtakes another. xUnit makes a new instance for each
 * test, so art folder and host are not shared between tests. Most tests go through Show, which
 * builds an island, copies a record onto it and runs frames until the copy answers. Changes to the
 * scene are made inside the host's Run, while the waiting is done outside it.
 */
using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Islands.Scene;

namespace Spindrift.Game.Tests.Islands;

public sealed class IslandLooksTests : IDisposable
{
    /// <summary>
    /// Its host starts on first use, so the test that only rolls random records never starts one,
    /// though its bundles are still packed.
    /// </summary>
    private readonly IslandArtFixture _art = new();

    // By building type: Scenery 2, Vehicle unbuilt, Mascot 0, Statue 4 and damaged, House 1.
    private static readonly ActiveIsland Record = new()
    {
        Id = 3,
        Buildings = [2, -1, 0, 4, 1],
        Damaged = [false, false, false, true, false],
        BuildingProtected = [0, 0, 5_000, 0, 0],
    };

    /// <summary>
    /// The layout's types are [4, 0, 2, 3, 1], so base 0 takes Buildings[4] = 1, base 1 takes
    /// Buildings[0] = 2 and base 4 takes Buildings[1] = -1.
    /// </summary>
    [Fact]
    public void A_record_by_building_type_lands_on_the_bases_of_those_types_and_keeps_its_own_island_number()
    {
        var island = Show(Record);

        Assert.Equal(3, island.IslandNumber);
        // Island 3 has no art here, so its looks fall back to world 0 while its number, which the
        // stars depend on, stays 3.
        Assert.Equal("world0", island.Layout!.Bundle);
        Assert.Equal([1, 2, 0, 4, -1], island.BuildingsCurrentNumbers);
        Assert.Equal([false, false, false, true, false], island.BuildingBases.Select(b => b.IsDamaged));
        Assert.Equal(5_000, island.BuildingBases[2].BuildingProtected);
        Assert.Equal(Record.Buildings, island.ToRecord().Buildings);
        // Islands 0 to 2 give 25 stars each; levels count from 0, so the buildings add 3 + 0 + 1 +
        // 5 + 2 = 11.
        Assert.Equal(75 + 11, island.Stars);
        Assert.Empty(_art.Host.Host.Log.Errors);
    }

    [Fact]
    public void Only_the_active_level_shows_and_a_damaged_building_shows_its_damaged_look_and_smoke()
    {
        var island = Show(Record);
        var statue = island.BuildingBases[3];
        var house = island.BuildingBases[0];

        // Inactive levels are scaled to 0. The house is at level 1 counted from 0, so the second
        // node shows, with the picture named level-2.
        Assert.Equal([0f, 1f, 0f, 0f, 0f], house.Buildings.Select(b => b.Node.Scale.X));
        Assert.Equal("bundles/world0/house#level-2", house.CurrentActiveBuilding!.BuildingImage.PictureKey);
        Assert.Equal("bundles/world0/statue#damaged", statue.CurrentActiveBuilding!.BuildingImage.PictureKey);
        Assert.True(statue.Smoke.ActiveSelf);
        Assert.False(house.Smoke.ActiveSelf);
        Assert.False(island.BuildingBases[4].StarPlate.ActiveSelf);

        _art.Host.Run(() => IslandUtils.SetBuildingSpriteAfterRepair(statue));
        Assert.Equal("bundles/world0/statue#level-5", statue.CurrentActiveBuilding!.BuildingImage.PictureKey);
        Assert.False(statue.Smoke.ActiveSelf);
    }

    [Fact]
    public void The_repair_button_shows_on_a_damaged_base_and_is_hidden_on_every_other()
    {
        var island = Show(Record);
        _art.Host.Run(() =>
        {
            // Switching every button on first makes the four false results prove that
            // EnableRepairButton hides as well as shows.
            foreach (var b in island.BuildingBases)
                b.ButtonPosition.SetActive(true);
            foreach (var b in island.BuildingBases)
                b.EnableRepairButton();
        });

        Assert.Equal([false, false, false, true, false], island.BuildingBases.Select(b => b.ButtonPosition.ActiveSelf));
    }

    [Fact]
    public void A_copy_overtaken_by_a_later_one_is_dropped_though_its_art_arrives_last()
    {
        var island = Show(new ActiveIsland());
        var answers = 0;
        _art.Host.Run(() =>
        {
            // Island 6 has no bundle of its own: its art is looked for down to world 0, so it answers after the second.
            IslandUtils.CopyIsland(
                island,
                "me",
                2,
                new ActiveIsland { Id = 6, Buildings = [2, -1, 0, 4, 1] },
                () => answers++
            );
            IslandUtils.CopyIsland(
                island,
                "me",
                2,
                new ActiveIsland { Id = 0, Buildings = [0, 0, 0, 0, 0] },
                () => answers++
            );
        });
        // The dropped copy answers too. Waiting for both gives the late art its chance to
        // overwrite the island; stopping at the first answer would prove nothing.
        RunUntil(() => answers == 2);

        Assert.Equal(0, island.IslandNumber);
        Assert.Equal([0, 0, 0, 0, 0], island.BuildingsCurrentNumbers);
    }

    /// <summary>
    /// The seed matters: it has to pick an island other than 0, or the made-up target's art would
    /// not come last.
    /// </summary>
    [Fact]
    public void A_made_up_target_overtaken_by_a_real_one_leaves_the_real_ones_levels_and_says_it_did_not_land()
    {
        var island = Show(new ActiveIsland());
        var landed = new List<bool>();
        _art.Host.Run(() =>
        {
            // The made-up pick is not island 0, whose art is read already: its art comes after the real target's.
            IslandUtils.GenerateRandomIslandToAttack(island, 10, new Random(2), landed.Add);
            IslandUtils.CopyIsland(
                island,
                "rival",
                1,
                new ActiveIsland
                {
                    Id = 0,
                    Buildings = [3, 3, 3, 3, 3],
                    Damaged = [false, true, false, false, false],
                },
                landed.Add
            );
        });
        RunUntil(() => landed.Count == 2);

        // Answers are listed as they arrive: the real target lands first with true, then the
        // overtaken one reports false.
        Assert.Equal([true, false], landed);
        Assert.Equal("rival", island.OwnerId);
        Assert.Equal([3, 3, 3, 3, 3], island.BuildingsCurrentNumbers);
        Assert.Single(island.BuildingBases, b => b.IsDamaged);
    }

    /// <summary>
    /// Each round is awaited before the next begins, so no round overtakes another on the shared
    /// island. Levels count from 0, with -1 for unbuilt.
    /// </summary>
    [Fact]
    public void A_made_up_target_has_at_least_one_building_none_above_level_2_and_at_most_one_damaged()
    {
        var island = Show(new ActiveIsland());
        var random = new Random(11);
        for (var round = 0; round < 200; round++)
        {
            var made = false;
            _art.Host.Run(() => IslandUtils.GenerateRandomIslandToAttack(island, 10, random, _ => made = true));
            RunUntil(() => made);
            Assert.Contains(island.BuildingBases, b => b.IsBuilt);
            Assert.All(island.BuildingsCurrentNumbers, level => Assert.InRange(level, -1, 2));
            Assert.True(island.BuildingBases.Count(b => b.IsDamaged) <= 1);
        }
    }

    [Fact]
    public void A_made_up_island_to_rob_runs_from_unbuilt_to_level_3_and_never_damages_an_empty_base()
    {
        var random = new Random(5);
        var records = Enumerable.Range(0, 300).Select(_ => IslandUtils.RandomStealRecord(10, random)).ToList();

        Assert.All(records, r => Assert.InRange(r.Id, 0, 9));
        // The range is -1, 0, 1, 2, 3, and each of these must turn up somewhere in the 300
        // records, so a roll that is too narrow fails as well as one that is too wide.
        Assert.Equal(Enumerable.Range(-1, 5), records.SelectMany(r => r.Buildings).Distinct().Order());
        Assert.DoesNotContain(records, r => r.Buildings.Zip(r.Damaged).Any(b => b.First < 0 && b.Second));
        Assert.Contains(records, r => r.Damaged.Any(d => d));
    }

    /// <summary>
    /// The island is assigned inside Run, before the wait, so it is set by the time the copy has
    /// answered.
    /// </summary>
    private Island Show(ActiveIsland record)
    {
        Island? island = null;
        var loaded = false;
        _art.Host.Run(() =>
        {
            island = IslandBuilder.Build("PlayerIsland");
            _art.Host.Scene.Add(island.Node);
            IslandUtils.CopyIsland(island, "me", 2, record, () => loaded = true);
        });
        RunUntil(() => loaded);
        return island!;
    }

    /// <summary>Bundles are read off the host's thread, so frames run at the machine's pace until the answer.</summary>
    private void RunUntil(Func<bool> condition) => _art.Host.Until(condition);

    public void Dispose() => _art.Dispose();
}
