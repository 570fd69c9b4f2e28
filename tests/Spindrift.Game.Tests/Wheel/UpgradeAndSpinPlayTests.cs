using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.App.Startup;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>
/// The wheel upgrade and a spin pressed close together on a slow connection. The upgrade's presentation turns the
/// wheel itself: a spin it cut short never landed, its win never reached the top bar, and the wheel stayed stuck.
/// </summary>
public sealed class UpgradeAndSpinPlayTests : IDisposable
{
    private const string SpinEvent = "IncrementUserDataWithSpin";

    private readonly TempFolder _folder = new();

    /// <summary>
    /// The two orders the random player found, in frames: the spin pressed 10 frames after the upgrade with the
    /// answers held for 126, and 97 frames after with them held for 354.
    /// </summary>
    [Theory]
    [InlineData(10, 126)]
    [InlineData(97, 354)]
    public void A_spin_pressed_while_an_upgrade_is_on_its_way_is_refused_and_the_next_win_reaches_the_bar(
        int spinAfter,
        int held
    )
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        Offer(game);
        game.WheelLandsOnly(name => name == "Gold5");
        var spinsSent = game.Wire.SentCount(SpinEvent);

        game.Wire.Hold();
        game.Finger.Tap("Upgrade");
        game.Frames(spinAfter);
        game.Finger.Tap("Spin");
        game.Frames(held - spinAfter);
        Assert.False(game.Run(() => game.InMain<Roulette>().isSpinning), "the wheel turned under the upgrade");
        game.Wire.Release();
        game.Until(() => game.Finger.Find("Upgrade") is null && game.Finger.CanTap("Spin"), "the upgrade's end");

        Assert.Equal(spinsSent, game.Wire.SentCount(SpinEvent));
        Assert.Equal(BarOf(game), Stored(world, game));

        // As the random player went on: a slow spin, then the menu, the settings and the other language over its win.
        game.Wire.Hold();
        game.Finger.Tap("Spin");
        game.Frames(38);
        game.Wire.Release();
        game.Until(() => game.Finger.CanTap("Menu"), "the wheel taking taps again");
        game.Finger.Tap("Menu");
        game.Until(() => game.Finger.CanTap("MenuSettings"), "the side menu");
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("LanguageNext"), "the settings");
        game.Finger.Tap("LanguageNext");
        game.Frames(45);
        game.Finger.Press(Key.Escape);
        game.Frames(60 * 8);

        Assert.Equal(spinsSent + 1, game.Wire.SentCount(SpinEvent));
        Assert.Equal(Stored(world, game), BarOf(game));
        game.Finger.Tap("Spin");
        game.Frames(20);
        Assert.True(game.Run(() => game.InMain<Roulette>().isSpinning), "the wheel did not turn again");
    }

    /// <summary>A card comes in and the wheel screen is refreshed, as on its announcement: the offer shows.</summary>
    private static void Offer(GameStart game)
    {
        game.GiveUpgradeCard();
        game.Run(() =>
        {
            game.InMain<MVCMainScene>().RefreshWheel();
            return true;
        });
        game.Until(() => game.Finger.CanTap("Upgrade") && game.Finger.CanTap("Spin"), "the upgrade offer");
    }

    /// <summary>The coins on the top bar, in digits alone, whichever language groups them.</summary>
    private static string BarOf(GameStart game) => new([.. (game.Reads("Coins") ?? "").Where(char.IsDigit)]);

    private static string Stored(World world, GameStart game) =>
        ((long)world.Stored(game.PlayerId)["UserResources"]!["Cash"]!.GetValue<double>()).ToString(
            CultureInfo.InvariantCulture
        );

    public void Dispose() => _folder.Dispose();
}
