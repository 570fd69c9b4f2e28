using Spindrift.Game.App;
using Spindrift.Game.Features;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Shop;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The leagues plug in here: the leaderboard from the side menu, the promotion popup and the season results,
/// which the start and whatever raises the stars reach through <see cref="ILeaguePopups"/>.
/// </summary>
public static class LeaguesFeature
{
    public static LeaguesParts Build(FeatureContext c)
    {
        var leagues = new LeaderboardManager();
        var needs = new LeagueScreens.Needs(
            c.Social,
            c.Wallet,
            leagues,
            (pack, closed) => ConfirmReward(c, pack, closed),
            c.Shell.Top.Handler.UpdateMainTexts,
            () => c.Navigation.ResetLateralMenus(true)
        );
        var promotion = LeagueScreens.BuildPromotion(c.Hud, needs);
        var results = LeagueScreens.BuildResults(c.Hud, needs);
        var popups = new LeaguePopups(promotion, results);
        c.Host.Slots.Set<ILeaguePopups>(popups);
        var board = LeagueScreens.BuildLeaderboard(c.Hud, needs, popups);
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.Leaderboards,
                Open = board.Open,
                Close = board.Close,
                IsOpen = () => board.popup.IsOpen,
            }
        );
        c.Menu.Add(
            new MenuEntry(
                "MenuLeagues",
                "menu_leagues",
                () =>
                {
                    c.Navigation.CloseMainOptionsMenu();
                    board.Open();
                }
            )
        );
        var parts = new LeaguesParts(board, promotion, results);
        c.Parts.Add(parts);
        return parts;
    }

    /// <summary>The shop's confirmation shows a pack the server paid; without the shop the claim ends at once.</summary>
    private static void ConfirmReward(FeatureContext c, string packId, Action closed)
    {
        if (c.Parts.Find<ShopParts>() is { } shop && RewardItem.Load(packId) is { } pack)
            shop.Confirmation.SetupToShowFX(pack, closed);
        else
            closed();
    }
}
