/*
 * Plays a live game, already on the wheel, to the shop's screens and popups. Shop gets there as a
 * player does, by tapping, and hands the game back so that a play can carry on from the open shop.
 * Plays that need a state taps would not reach directly call the shop's own objects, which Parts
 * finds through the main scene's HUDManager. Those calls run inside Host.Enter or Read, and each
 * play then lets game time pass so the screen can settle or reach the wanted moment.
 */
using Spindrift.Game.App;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Promotions;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>The shop over the whole main screen: each tab, the out-of-gems panel, the confirmation mid-grant, the test store and both announcements.</summary>
internal static class ShopShots
{
    public static IEnumerable<Shot> All =>
        [
            new("shop-items", s => Tab(s, "ShopGold", null)),
            new("shop-items-pt", s => Tab(s, "ShopGold", null, Language.Portuguese)),
            new("shop-gems", s => Tab(s, "ShopGems", null)),
            new("shop-daily", s => Tab(s, "ShopGold", "TabDaily")),
            new("shop-daily-link", DailyLink),
            new("shop-out-of-gems", OutOfGems),
            new("shop-confirmation", Confirmation),
            new("shop-granting", Granting),
            new("shop-test-store", TestStore),
            new("shop-gems-offer", GemsOffer),
            new("popup-bundle", s => Announcement(s, bundle: true)),
            new("popup-info", s => Announcement(s, bundle: false)),
        ];

    /// <summary>
    /// The button decides where the shop opens; a null tab stays there, and a named one is tapped
    /// once the opening has had 0.6 seconds.
    /// </summary>
    private static SoakGame Shop(ShotStage stage, string button, string? tab, int language = Language.English)
    {
        var game = LiveGame.OnTheWheel(stage);
        if (language != Language.English)
        {
            // The language changes before the shop is opened, with two seconds for the switch to
            // finish, so the shop opens on the new words.
            game.Host.Enter(() => Localization.Running.SwitchLanguage(language));
            game.Seconds(2);
        }
        game.Finger.Tap(button);
        game.Seconds(0.6);
        if (tab is not null)
        {
            game.Finger.Tap(tab);
            game.Seconds(0.6);
        }
        return game;
    }

    private static void Tab(ShotStage stage, string button, string? tab, int language = Language.English) =>
        Shop(stage, button, tab, language);

    /// <summary>The Daily tab dragged to its foot, where a guest is offered the account link.</summary>
    private static void DailyLink(ShotStage stage)
    {
        var game = Shop(stage, "ShopGold", "TabDaily");
        game.Seconds(1);
        for (var drag = 0; drag < 4; drag++)
        {
            // One drag covers 500 units, so four are made to reach the foot, with a pause for the
            // list to settle after each. If the tab grows much longer, the count has to grow too.
            game.Finger.Swipe(new(360, 400), new(360, 900), 12);
            game.Seconds(0.5);
        }
        game.Seconds(1);
    }

    private static void OutOfGems(ShotStage stage)
    {
        var game = Shop(stage, "ShopGold", null);
        // Opened by a direct call over the shop, so the play need not spend the player's gems
        // first.
        game.Host.Enter(() => Parts(game).Store.OpenOutOfGems(null));
        game.Seconds(0.6);
    }

    private static void Confirmation(ShotStage stage)
    {
        var game = Shop(stage, "ShopGold", null);
        // The button's name ends in the product's id, so renaming the product breaks this tap.
        // Nothing is tapped after it, which leaves the confirmation open.
        game.Finger.Tap("Buy_vexhaven_g_coins_1");
        game.Seconds(0.6);
    }

    /// <summary>A pack of three being granted: the second item's effect is under way.</summary>
    private static void Granting(ShotStage stage)
    {
        var game = LiveGame.OnTheWheel(stage);
        // If the id loads nothing, reading Value throws, and the runner counts the shot as failed.
        game.Host.Enter(() =>
            Parts(game).Confirmation.SetupToShowFX(RewardItem.Load("reward_league_top")!.Value, null)
        );
        // These 1.4 seconds must end inside the second item's effect, so a change to the pace of
        // the effects means changing this sum.
        game.Seconds(0.5 + 0.9);
    }

    private static void TestStore(ShotStage stage)
    {
        var game = Shop(stage, "ShopGems", null);
        game.Finger.Tap("Buy_vexhaven_gems_2");
        game.Seconds(0.6);
    }

    private static void GemsOffer(ShotStage stage)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Host.Enter(() =>
        {
            var offer = Parts(game).Offer;
            offer.Open(
                48_000,
                Spindrift.Protocol.Records.UserResourcesKey.Cash,
                new DisposableAction<int>(offer.Node, _ => { })
            );
        });
        game.Seconds(0.6);
    }

    private static void Announcement(ShotStage stage, bool bundle)
    {
        var game = LiveGame.OnTheWheel(stage);
        var popups = game.Read(() => Parts(game).Popups);
        // Promotions are loaded a second before the popup is built, because the bundle is made
        // from the last one loaded; with none loaded, Last throws. The info popup is filled by
        // hand and does not read them.
        game.Host.Enter(() => popups.PreloadPromotions(null));
        game.Seconds(1);
        game.Host.Enter(() =>
        {
            IPopup popup = bundle
                ? BundlePopup.LoadFromPromotion(popups.loadedPromotions.Last(), popups.Shop)
                : new InfoPopup
                {
                    Title = "popup_harbour_title",
                    SubTitle = "popup_harbour_subtitle",
                    Description = "popup_harbour_description",
                    Image = "popup_harbour",
                };
            popups.Screen.Setup(popup, null);
        });
        game.Seconds(1.5);
    }

    /// <summary>
    /// Works only once MainScene is loaded, hence after OnTheWheel; before that the lookup yields
    /// null and the call throws. Inactive nodes are searched too, so a hidden HUD is still found.
    /// </summary>
    private static ShopParts Parts(SoakGame game) =>
        game.Host.Scenes.Find("MainScene")!.FindComponent<HUDManager>(includeInactive: true)!.parts.Get<ShopParts>();
}
