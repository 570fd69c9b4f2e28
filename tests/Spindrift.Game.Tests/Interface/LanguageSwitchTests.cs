/*
 * Changes the language while texts are on screen and checks which of them follow. The first test
 * fills the top bar, the side menu, a message and a banner in English, switches through the
 * settings popup, and expects both words and number separators to turn Portuguese. The second
 * needs no HUD: it loads Portuguese straight over English and compares a label still tied to its
 * text function with one overwritten by hand.
 */
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Interface;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

public sealed class LanguageSwitchTests
{
    private static FixedWallet Wallet() => new(others: 12) { Amounts = { [HudResource.Coins] = 3_000_000 } };

    private static FixedProfile Profile() => new("abc123", "Ana Maria");

    [Fact]
    public void What_is_open_at_a_switch_follows_it_amounts_and_messages_included()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var hud = stage.Run(() => MainHud.Build(stage.Canvas, Wallet(), Profile(), "1.0.0"));
        stage.Frames(2);
        var presenter = stage.Host.Slots.Get<IPushPresenter>()!;
        stage.Run(() =>
        {
            hud.Top.Handler.UpdateMainTexts();
            // The arguments go in as functions, so the message can be made anew at the switch:
            // 300,000 becomes 300.000 along with the sentence around it.
            presenter.ShowBottomText(
                "message_steal_gotStolen",
                [() => "Rui", () => GamesparksListener.StolenAmountText(300_000)]
            );
            hud.Menu.FillDataOptionsMenu();
            hud.Menu.MovePanel(goOpen: true, goHide: false, instant: false);
        });
        stage.Seconds(3);
        Assert.Equal("Rui stole 300,000 coins from you!", stage.Finger.Reads("Message"));

        stage.Finger.Tap("MenuSettings");
        // Raised while the settings are open, so the banner is still up when the language changes
        // half a second later.
        stage.Run(() => presenter.ShowRankChange(3, 2, 5));
        stage.Seconds(0.5);
        stage.Finger.Tap("LanguageNext");
        stage.Frames(10);
        stage.Finger.Tap("Close");
        stage.Seconds(0.5);

        Assert.Equal(
            ("Rui roubou-te 300.000 moedas!", "3.000.000", "3.000.000", "Subiste na tua sala da liga!"),
            (
                stage.Finger.Reads("Message"),
                stage.Finger.Reads("Coins"),
                stage.Finger.Reads("MenuCoins"),
                stage.Finger.Reads("BannerText")
            )
        );
        Assert.Empty(new LanguageLeftovers(Content.Folder).On(stage.Host));
        // A count-up after the switch starts from the amount shown, not from the amount read the English way.
        stage.Run(() => hud.Top.Handler.UpdateGold(0));
        stage.Seconds(3);
        Assert.Equal("3.000.000", stage.Finger.Reads("Coins"));
    }

    [Fact]
    public void Words_written_by_hand_after_made_ones_are_kept_through_a_switch()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var (made, overwritten) = stage.Run(() =>
        {
            var first = new Label();
            var second = new Label();
            stage.Canvas.Add(new Engine.Node("Made").With(first), new Engine.Node("Overwritten").With(second));
            first.ShowLocalized(() => Localization.GetText("button_close"));
            second.ShowLocalized(() => Localization.GetText("button_close"));
            // Setting Text directly ends the tie to the function given to ShowLocalized. Otherwise
            // the next language load would put the button's word over the player's name.
            second.Text = "Ana Maria";
            return (first, second);
        });

        stage.LoadTexts(Language.Portuguese);

        Assert.Equal(("Fechar", "Ana Maria"), (made.Text, overwritten.Text));
    }
}
