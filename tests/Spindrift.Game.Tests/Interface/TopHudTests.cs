/*
 * Plays the top bar against a FixedWallet whose amounts the tests set directly. A test first
 * changes the wallet, then calls UpdateGold or UpdateShield, because the bar learns of a change
 * through those calls and reads the wallet then. Time is moved on by stage.Seconds, and the label
 * or the shield slots are read part way or after the count has settled. The tests of coins cover
 * rises, falls and changes that overlap; those of shields cover the four slots and their effects.
 */
using Spindrift.Game.Interface.Hud;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

public sealed class TopHudTests
{
    /// <summary>
    /// Builds the bar on a fresh stage with the texts loaded and two frames played. The caller owns
    /// the returned stage and has to dispose it, which is why each test binds it to a using
    /// variable.
    /// </summary>
    private static (InterfaceStage Stage, TopHudParts Hud, FixedWallet Wallet) Stage()
    {
        var stage = new InterfaceStage();
        stage.LoadTexts();
        var wallet = new FixedWallet();
        var hud = stage.Run(() =>
        {
            var parts = TopHud.Build(wallet);
            stage.Canvas.Add(parts);
            return parts;
        });
        stage.Frames(2);
        return (stage, hud, wallet);
    }

    [Fact]
    public void Coins_past_two_billion_count_up_to_their_true_amount()
    {
        var (stage, hud, wallet) = Stage();
        using var _ = stage;
        // Larger than a 32-bit integer can hold (2,147,483,647), so a count that passed through
        // int would end at a wrong number.
        wallet.Amounts[HudResource.Coins] = 9_876_543_210;
        var funds = 0;
        hud.Handler.FundsChanged += () => funds++;

        stage.Run(() => hud.Handler.UpdateGold(0));
        stage.Seconds(1.2);
        Assert.Equal("9,876,543,210", stage.Finger.Reads("Coins"));
        stage.Seconds(1.5);

        Assert.Equal("9,876,543,210", stage.Finger.Reads("Coins"));
        // The label had its final amount at 1.2 seconds and must not move after that; FundsChanged
        // is raised once for the whole count, not for each step of it.
        Assert.Equal(1, funds);
    }

    [Fact]
    public void A_second_grant_counts_on_from_where_the_first_had_reached()
    {
        var (stage, hud, wallet) = Stage();
        using var _ = stage;
        wallet.Amounts[HudResource.Coins] = 1000;
        stage.Run(() => hud.Handler.UpdateGold(0));
        stage.Seconds(3);

        wallet.Amounts[HudResource.Coins] = 1500;
        stage.Run(() => hud.Handler.UpdateGold(500));
        // Stops in the middle of the count from 1,000 to 1,500; the range assert below proves that
        // it was still under way.
        stage.Seconds(0.5);
        var reached = double.Parse(
            stage.Finger.Reads("Coins").Replace(",", ""),
            System.Globalization.CultureInfo.InvariantCulture
        );
        wallet.Amounts[HudResource.Coins] = 2000;
        stage.Run(() => hud.Handler.UpdateGold(500));
        stage.Seconds(3);

        Assert.InRange(reached, 1001, 1499);
        // The second grant adds its 500 to the number on screen, not to the first grant's goal: if
        // the label had reached 1,250, it ends at 1,750, although the wallet holds 2,000.
        Assert.Equal(Format(reached + 500), stage.Finger.Reads("Coins"));
    }

    [Fact]
    public void A_fall_jumps_to_the_new_amount_after_half_a_second()
    {
        var (stage, hud, wallet) = Stage();
        using var _ = stage;
        wallet.Amounts[HudResource.Coins] = 5000;
        stage.Run(() => hud.Handler.UpdateGold(0));
        stage.Seconds(3);
        wallet.Amounts[HudResource.Coins] = 4000;

        stage.Run(() => hud.Handler.UpdateGold(0));
        // A quarter of a second is before the jump, and the 0.4 seconds that follow bring the
        // total to 0.65, just past it.
        stage.Seconds(0.25);
        var midway = stage.Finger.Reads("Coins");
        stage.Seconds(0.4);

        Assert.NotEqual("4,000", midway);
        Assert.Equal("4,000", stage.Finger.Reads("Coins"));
    }

    [Fact]
    public void A_win_shown_while_a_steal_is_still_counting_down_ends_at_the_wallet()
    {
        var (stage, hud, wallet) = Stage();
        using var _ = stage;
        wallet.Amounts[HudResource.Coins] = 5000;
        stage.Run(() => hud.Handler.UpdateGold(0));
        stage.Seconds(3);

        wallet.Amounts[HudResource.Coins] = 4000;
        stage.Run(() => hud.Handler.UpdateGold(0));
        // Still inside the half second before the fall shows, so the label has not yet dropped to
        // 4,000. Adding 500 to the old 5,000 would give 5,500; the bar has to end at the wallet's
        // 4,500.
        stage.Seconds(0.1);
        wallet.Amounts[HudResource.Coins] = 4500;
        stage.Run(() => hud.Handler.UpdateGold(500));
        stage.Seconds(3);

        Assert.Equal("4,500", stage.Finger.Reads("Coins"));
    }

    [Fact]
    public void Shields_fill_up_to_four_and_a_fifth_plays_the_full_effect()
    {
        var (stage, hud, wallet) = Stage();
        using var _ = stage;
        wallet.Amounts[HudResource.Shields] = 5;

        stage.Run(() => hud.Handler.UpdateShield(false));
        // The wallet holds five, but there are four slots, so the count of filled pictures stops
        // at four.
        var shown = hud.Handler.shieldsImage.Count(i => i.PictureKey == UpperHUDHandler.ShieldFilled);
        var more = stage.Run(() => hud.Handler.ShowNextShield());

        Assert.Equal(4, shown);
        // False means that no empty slot was left to fill.
        Assert.False(more);
        Assert.True(hud.Handler.Effects!.GetFXByName("ShieldFull")!.IsPlaying());
    }

    [Fact]
    public void Losing_a_shield_empties_its_slot_and_bursts_there()
    {
        var (stage, hud, wallet) = Stage();
        using var _ = stage;
        wallet.Amounts[HudResource.Shields] = 2;
        stage.Run(() => hud.Handler.UpdateShield(false));
        wallet.Amounts[HudResource.Shields] = 1;

        // True here marks a loss to be played out, while the earlier call with false just sets the
        // starting picture.
        stage.Run(() => hud.Handler.UpdateShield(true));

        Assert.Equal(
            [
                UpperHUDHandler.ShieldFilled,
                UpperHUDHandler.ShieldEmpty,
                UpperHUDHandler.ShieldEmpty,
                UpperHUDHandler.ShieldEmpty,
            ],
            hud.Handler.shieldsImage.Select(i => i.PictureKey)
        );
        // Going from two shields to one empties the second slot, and the effect's name counts
        // slots from one.
        Assert.True(hud.Handler.Effects!.GetFXByName("LoseShield2")!.IsPlaying());
        Assert.Empty(stage.Host.Log.Errors);
    }

    /// <summary>
    /// Writes a number the way the coin label does, with commas and no decimals: 1750 gives
    /// "1,750".
    /// </summary>
    private static string Format(double value) =>
        value.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
}
