/*
 * Records which screens are open and whether the wheel can be spun once a day has passed, then
 * hands the trace to Assert.Fail, so each run ends as a failure whose message is the trace and the
 * logged errors.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Shop;

public sealed class ProbeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Probe(int variant)
    {
        using var world = new World();
        using var shop = new ShopGame(world);
        var log =
            "start: spin " + shop.Finger.CanTap("Spin") + " upg " + (shop.Finger.Find("Upgrade") is not null) + " | ";
        // Variant 0 lets the running game live through the change of day. Variant 1 moves only the
        // clock and restarts, so the new day is first met at start-up.
        if (variant == 0)
            shop.Advance(TimeSpan.FromDays(1));
        else
        {
            shop.World.Time.Advance(TimeSpan.FromDays(1));
            shop.Restart();
            shop.Seconds(2);
            if (shop.Finger.CanTap("PopupLater"))
                shop.Tap("PopupLater", 60);
            if (shop.Finger.CanTap("PopupOk"))
                shop.Tap("PopupOk", 60);
        }
        for (var i = 0; i < 6; i++)
        {
            shop.Seconds(2);
            log +=
                $"{i}: {string.Join(",", shop.Opened.TakeLast(3))} spin {shop.Finger.CanTap("Spin")} {shop.Finger.WhyNot("Spin")} upg {(shop.Finger.Find("Upgrade") is not null)} {shop.Finger.CanTap("Upgrade")}\n";
        }
        Assert.Fail(log + string.Join("\n", shop.Errors));
    }
}
