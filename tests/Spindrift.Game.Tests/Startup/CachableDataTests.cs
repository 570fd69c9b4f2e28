/*
 * Walks one cache through storing, forcing, expiry and dumping, on a clock the test moves by hand.
 */
using Spindrift.Game.Social;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class CachableDataTests
{
    [Fact]
    public void A_fresh_value_stays_unless_forced_expires_with_time_and_a_dump_keeps_it_readable()
    {
        using var host = new BareHost();
        var cache = new CachableData<string>(host.Host.Clock);
        Assert.False(cache.IsCached);

        cache.Cache(10, "first", force: false);
        // The first value is still fresh, so an unforced store leaves it in place.
        cache.Cache(10, "second", force: false);
        Assert.Equal(("first", true), (cache.Item, cache.IsCached));

        cache.Cache(10, "forced", force: true);
        host.Time.Advance(TimeSpan.FromMinutes(9.9));
        Assert.Equal(("forced", true), (cache.Item, cache.IsCached));
        // 9.9 and 0.2 make 10.1 minutes, just past the lifetime of 10.
        host.Time.Advance(TimeSpan.FromMinutes(0.2));
        Assert.False(cache.IsCached);

        cache.Cache(10, "renewed", force: false);
        // Dump ends the freshness but leaves Item readable.
        cache.Dump();
        Assert.Equal(("renewed", false), (cache.Item, cache.IsCached));
    }
}
