/*
 * Plays the wheel's upgrade offer from the card in the wallet to the raised slice, and the cases
 * where the offer is refused, missing or passed over. The first two tests join a World, whose
 * server answers the order; the others write cards into a lone stage's server store and copy them
 * to the wallet with SyncCache. The offer comes up through UpdateSliceUpgradeButtonValue, whose
 * callback runs CheckIfUpgradable; the tests then let 1.6 seconds pass before they look for the
 * Upgrade button. When no offer is made, the check's last argument is called instead.
 */
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Wheel.Server;
using Spindrift.Testing;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

public sealed class UpgradeTests
{
    [Fact]
    public void An_upgrade_card_raises_the_slice_the_order_names_and_the_bet_button_comes_back()
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world);
        // The card must be in the wallet before the offer is asked for, because the offer is
        // decided from the wallet's copy.
        wheel.Player.Call<UserResources>(done =>
            wheel.Player.Wallet.SetResource(UserResourcesKey.CRouletteUpgrade, 1, done)
        );
        var view = wheel.Parts.view;

        wheel.Run(() => view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(true, false, null)));
        wheel.Seconds(1.6);
        // Read while the offer is up, because the Bet button is back by the time the assertions
        // below run.
        var betHidden = wheel.Finger.Find("Bet") is null;
        var count = (Text: "", OnBadge: false);
        wheel.Run(() =>
            count = (
                view.upgradeCount.Text,
                view.upgradeCount.Node.Parent!.Children.Any(c =>
                    c.GetComponent<Engine.Ui.Image>()?.PictureKey == "ui/badge"
                )
            )
        );
        // The badge is searched for among the children of the count's own parent node, so a count
        // shown without its badge fails too.
        Assert.Equal(("1", true), count);
        wheel.Finger.Tap("Upgrade");
        wheel.Seconds(9);

        Assert.True(betHidden);
        // One card is spent for one level: the level goes from 0 to 1, the stored cards from 1 to
        // 0, and the server's own upgrade number reads 1.
        Assert.Equal(
            (1, 0.0, 1.0),
            (
                wheel.Parts.model.rouletteUpgradeLevel,
                wheel.Stored(ResourceNames.RouletteUpgrade),
                wheel.Player.Stored.Number("RouletteInfo.RouletteUpgradeNumber")
            )
        );
        var gold1 = wheel.Parts.roulette.GetSliceByName("Gold1");
        Assert.Equal((3000, "3K"), (gold1.GetSliceIntValue(), gold1.sliceTextComponent.Text));
        Assert.Equal("Gold1", wheel.SliceUnderPointer());
        Assert.Null(wheel.Finger.Find("Upgrade"));
        Assert.True(wheel.Finger.CanTap("Bet"));
        Assert.True(wheel.Finger.CanTap("Spin"));
    }

    /// <summary>
    /// The wallet's copy offered a card the server does not hold: the server refuses it, and the screen must not stay
    /// blocked behind the offer.
    /// </summary>
    [Fact]
    public void A_card_the_server_refuses_gives_the_screen_back_and_withdraws_the_offer()
    {
        using var world = new World();
        using var wheel = WheelStage.Join(world);
        wheel.Player.Call<UserResources>(done =>
            wheel.Player.Wallet.SetResource(UserResourcesKey.CRouletteUpgrade, 0, done)
        );
        var view = wheel.Parts.view;
        // Changes the local copy alone, after the server was set to 0, so the offer appears
        // although the order behind it must fail.
        wheel.Run(() =>
            wheel.Player.Wallet.UpdateLocalResource(UserResourcesKey.CRouletteUpgrade, 1, canOverride: true)
        );

        wheel.Run(() => view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(true, false, null)));
        wheel.Seconds(1.6);
        wheel.Finger.Tap("Upgrade");
        wheel.Seconds(2);

        // The count of 1 shows that the order did go out and was not stopped on the client; level
        // and cards then stay at 0.
        Assert.Equal(
            (1, 0, 0.0),
            (
                wheel.SentCount("UpgradeRoulette"),
                wheel.Parts.model.rouletteUpgradeLevel,
                wheel.Stored(ResourceNames.RouletteUpgrade)
            )
        );
        Assert.Null(wheel.Finger.Find("Upgrade"));
        Assert.True(wheel.Finger.CanTap("Bet"), wheel.Finger.WhyNot("Bet"));
        // A full spin proves more than a button that can be tapped: the turn has to reach the
        // server as well.
        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();
        Assert.Equal(1, wheel.SentCount("IncrementUserDataWithSpin"));
    }

    // The offer reads only the wallet's copy and the level, which the fake sets directly.
    [Theory]
    [InlineData(1, 11, true)]
    [InlineData(1, 12, false)]
    [InlineData(0, 2, false)]
    public void The_upgrade_is_offered_with_a_card_and_a_level_left(int cards, int level, bool offered)
    {
        using var wheel = new WheelStage();
        wheel.Server.Stored[ResourceNames.RouletteUpgrade] = cards;
        wheel.Server.SyncCache();
        // With one card, level 11 still gets the offer and level 12 does not; without a card,
        // level 2 gets none.
        wheel.Parts.model.rouletteUpgradeLevel = level;

        // With no callback CheckIfUpgradable is not chained, so this covers the hasUpgrade flag
        // and not the button.
        wheel.Run(() => wheel.Parts.view.UpdateSliceUpgradeButtonValue(null));

        Assert.Equal(offered, wheel.Parts.view.hasUpgrade);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Waiting_start_up_steps_come_before_the_offer_unless_the_start_up_itself_asks(
        bool isStartup,
        bool offered
    )
    {
        using var wheel = new WheelStage();
        wheel.Server.Stored[ResourceNames.RouletteUpgrade] = 1;
        wheel.Server.SyncCache();
        var view = wheel.Parts.view;
        var passedOn = false;

        wheel.Run(() =>
        {
            // The step does nothing when run; what matters is that the queue is not empty when the
            // check looks at it.
            wheel.Application.startupQueue.Add(() => { });
            view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(isStartup, false, () => passedOn = true));
        });
        wheel.Seconds(1.6);

        // Exactly one outcome is allowed: either the button is up, or the check has called its
        // continuation.
        Assert.Equal((offered, !offered), (wheel.Finger.Find("Upgrade") is not null, passedOn));
    }

    [Fact]
    public void Away_from_the_wheel_screen_the_offer_is_passed_over_and_it_comes_once_the_wheel_is_on_top()
    {
        using var wheel = new WheelStage { OnWheelScreen = false };
        wheel.Server.Stored[ResourceNames.RouletteUpgrade] = 1;
        wheel.Server.SyncCache();
        var view = wheel.Parts.view;
        // A counter and not a flag: it must still be 1 after the second check, which shows the
        // offer and so must not call the continuation again.
        var passedOn = 0;
        void Check() =>
            wheel.Run(() =>
                view.UpdateSliceUpgradeButtonValue(() => view.CheckIfUpgradable(false, false, () => passedOn++))
            );

        Check();
        wheel.Seconds(1.6);
        Assert.Equal((false, false, 1), (view.hasUpgrade, wheel.Finger.Find("Upgrade") is not null, passedOn));

        wheel.OnWheelScreen = true;
        Check();
        wheel.Seconds(1.6);
        Assert.Equal((true, true, 1), (view.hasUpgrade, wheel.Finger.Find("Upgrade") is not null, passedOn));
    }
}
