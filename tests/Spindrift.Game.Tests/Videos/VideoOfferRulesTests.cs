/*
 * Checks the rules of the video offer on the offer list alone, with no game, server or clock.
 * Entries are configured from JSON as a server would send them; Pick then chooses an index from
 * the current one, the watched counts, the amount held and the island, or gives -1 when nothing is
 * eligible. Merge sets the watched counts from dated records, and the day is passed in, so a
 * change of day is only another number.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Videos;

namespace Spindrift.Game.Tests.Videos;

/// <summary>Which resource a video is offered for, and how the server's counts of the day are read.</summary>
public sealed class VideoOfferRulesTests
{
    [Theory]
    // current index, watched per entry (limit 3 each), expected pick
    [InlineData(0, new[] { 0, 0, 0 }, 1)] // the first pick of a run starts after index 0
    [InlineData(2, new[] { 0, 0, 0 }, 0)] // cyclic
    [InlineData(0, new[] { 0, 3, 3 }, 0)] // the current one again only when no other is eligible
    [InlineData(0, new[] { 3, 3, 3 }, -1)]
    [InlineData(1, new[] { 3, 0, 0 }, 2)]
    public void The_pick_goes_round_from_the_current_offer_and_takes_it_again_only_when_alone(
        int current,
        int[] watched,
        int expected
    )
    {
        // The helper's entries allow three videos each, so a count of 3 marks an entry as spent.
        var offers = Offers("Spins", "Cash", "Keys");
        for (var i = 0; i < watched.Length; i++)
            offers.resourcesList[i].videosPerRefreshWatched = watched[i];
        offers.currentAdIndex = current;

        // Holding nothing on island 5 meets every threshold and starting island, which leaves the
        // counts to decide. From index 1 with counts 3, 0, 0 the search tries 2 first and takes
        // it.
        Assert.Equal(expected, offers.Pick(_ => 0, island: 5));
    }

    [Theory]
    [InlineData(99, 2, 0)] // holding one less than the threshold
    [InlineData(100, 2, -1)] // holding exactly the threshold
    [InlineData(0, 1, -1)] // before its island
    public void A_resource_is_offered_below_its_threshold_and_from_its_island_on(double held, int island, int expected)
    {
        var offers = new VideoOffers();
        offers.Configure([Entry("Cash", threshold: 100, island: 2)], _ => { });
        // With a single entry already current, the pick is 0 if it is eligible and -1 if not, so
        // the result shows the rule directly.
        offers.currentAdIndex = 0;

        Assert.Equal(expected, offers.Pick(_ => held, island));
    }

    [Theory]
    [InlineData(17, 17, 2)] // a record of today gives its count
    [InlineData(17, 18, 0)] // of another day none
    public void The_servers_count_holds_only_on_its_own_day(int recorded, int today, int expected)
    {
        // The count starts at zero, so the 2 can come only from the record, and only when its day
        // equals today.
        var offers = Offers("Cash");
        offers.Merge(
            [
                new AdsInfo
                {
                    Resource = UserResourcesKey.Cash,
                    LastInteractionDate = recorded,
                    WatchedTimes = 2,
                },
            ],
            today
        );

        Assert.Equal(expected, offers.resourcesList[0].videosPerRefreshWatched);
    }

    [Fact]
    public void A_claims_count_holds_at_the_next_pick_and_the_next_day_on_the_clock_starts_from_none()
    {
        var offers = Offers("Cash");
        // A merge with null brings no new records and falls back on the stored ones. The cached
        // count of 1 is replaced by the claim's 2, which the next null merge must keep; on day 18
        // the same record is out of date and counts as 0.
        offers.Cache([Record(watched: 1, day: 17)]);
        offers.Merge(null, 17);
        offers.Merge([Record(watched: 2, day: 17)], 17);

        offers.Merge(null, 17);
        Assert.Equal(2, offers.resourcesList[0].videosPerRefreshWatched);
        offers.Merge(null, 18);
        Assert.Equal(0, offers.resourcesList[0].videosPerRefreshWatched);
    }

    private static AdsInfo Record(int watched, int day) =>
        new()
        {
            Resource = UserResourcesKey.Cash,
            LastInteractionDate = day,
            WatchedTimes = watched,
        };

    [Fact]
    public void An_entry_that_names_no_resource_is_left_out_and_those_around_it_stay()
    {
        var warnings = new List<string>();
        var offers = new VideoOffers();
        offers.Configure([Entry("Spins"), Entry("Doubloons"), Entry("Cash")], warnings.Add);

        // The unknown name is skipped with one warning, and the remaining entries keep their
        // order, which matters because offers are addressed by index.
        Assert.Equal([UserResourcesKey.Spins, UserResourcesKey.Cash], offers.resourcesList.Select(r => r.type));
        Assert.Single(warnings);
    }

    private static VideoOffers Offers(params string[] types)
    {
        var offers = new VideoOffers();
        offers.Configure(types.Select(t => (JsonNode?)Entry(t)), _ => { });
        return offers;
    }

    /// <summary>
    /// By default an entry allows three videos, is open from island 0 and needs a wallet below 100,
    /// so a test sets only the limit it examines.
    /// </summary>
    private static JsonObject Entry(string type, int threshold = 100, int island = 0) =>
        new()
        {
            ["Type"] = type,
            ["VideosPerRefresh"] = 3,
            ["ValuePerVideo"] = 10,
            ["WalletThreshold"] = threshold,
            ["IslandToStart"] = island,
        };
}
