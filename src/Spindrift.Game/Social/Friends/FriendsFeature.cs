using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Features;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Shop;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Social.News;
using Spindrift.Game.Social.Profile;

namespace Spindrift.Game.Social.Friends;

/// <summary>
/// Friends, the news and the player's profile: the social popup with its friends and rewards tabs, the news popup,
/// the profile menu with the name editor and the account link, their side-menu entries and the friend banner.
/// </summary>
public static class FriendsFeature
{
    /// <summary>The menu's notification flag of the social area.</summary>
    public const int SocialFlag = 3;

    public static FriendsParts Build(FeatureContext c)
    {
        var banners = c.Shell.Banners;
        void Banner(SocialInfo who, string text) => banners.Show(new FriendsMsg(FriendsMsg.Seconds, who, text));
        SocialPopup? built = null;
        var news = NewsScreens.Build(c.Hud, c.Social, () => built?.OpenSocial());
        var social = SocialScreens.Build(
            c.Hud,
            new SocialScreens.Needs(
                (pack, closed) => ConfirmReward(c, pack, closed),
                c.Social,
                c.User,
                c.Shell.Top.Handler.UpdateMainTexts,
                Banner,
                spins =>
                {
                    c.Wheel.model.SetSpinsLeft(spins);
                    c.Wheel.view.UpdateSpinsValueHUD(false);
                }
            )
        );
        built = social;
        c.ScreenRegistry.Register(FlowScreen.FriendsList, social.popup);
        c.ScreenRegistry.Register(FlowScreen.Newsfeed, news.popup);
        c.Menu.Add(new MenuEntry("MenuFriends", "menu_friends", Opening(c, social.OpenSocial), SocialFlag));
        c.Menu.Add(new MenuEntry("MenuNews", "menu_news", Opening(c, news.Open)));
        var nameEditor = ProfileScreens.BuildNameEditor(c.Hud);
        var link = AssociateScreens.Build(
            c.Hud,
            c.Social,
            c.Wallet,
            () =>
            {
                c.Shell.Top.Handler.UpdateMainTexts();
                c.Wheel.view.UpdateSpinsValueHUD(false);
            }
        );
        var profile = ProfileScreens.BuildProfile(c.Hud, c.Social, c.Wallet, nameEditor, link.OpenAssociate);
        // Others link by name (the shop, the out-of-spins offer): straight to the Gull sign-in, which pays the reward.
        c.ScreenRegistry.Register(
            new RegisteredScreen
            {
                Flow = FlowScreen.FacebookAssociate,
                Open = link.AssociateFB,
                Close = link.Close,
                IsOpen = () => link.IsOpen,
            }
        );
        c.ScreenRegistry.Register(FlowScreen.Stats, profile.popup);
        OpenFromPlayerCard(c, Opening(c, profile.Open));
        c.Social.InviteSentFromCard += Banner;
        c.Social.NotificationChanged += _ => c.Shell.Menu.TryToShowGenericNotificationIcon();
        c.Social.Pushed += () =>
        {
            // A pushed friend change refills the list the player is looking at; it never opens it.
            if (FlowManager.CurrentOpenedScreen() is nameof(FlowScreen.FriendsList) or nameof(FlowScreen.RewardsList))
                social.Refresh();
        };
        var parts = new FriendsParts(social, news, profile, nameEditor, link);
        c.Parts.Add(parts);
        // The start-up preloads the news and opens them when some are new.
        c.Parts.Add(news);
        return parts;
    }

    /// <summary>The side menu's card with the player's name opens the profile; a person on it says so.</summary>
    private static void OpenFromPlayerCard(FeatureContext c, Action open)
    {
        if (c.Shell.Menu.userName.Node.Parent is not { } card)
            return;
        if (card.GetComponent<Engine.Ui.Image>() is { } plate)
            plate.HitTarget = true;
        card.AddComponent(new Engine.Ui.Button()).Clicked += open;
        var icon = Interface.Kit.Kit.Icon("ProfileMark", "person", 44).Node;
        card.Add(icon);
        icon.AnchorMin = icon.AnchorMax = new System.Numerics.Vector2(1, 0.5f);
        icon.Position = new System.Numerics.Vector3(-36, 0, 0);
    }

    /// <summary>The shop's confirmation shows a pack the server paid; without the shop the claim ends at once.</summary>
    private static void ConfirmReward(FeatureContext c, string packId, Action closed)
    {
        if (c.Parts.Find<ShopParts>() is { } shop && RewardItem.Load(packId) is { } pack)
            shop.Confirmation.SetupToShowFX(pack, closed);
        else
            closed();
    }

    /// <summary>A side-menu entry closes the menu before its popup opens.</summary>
    private static Action Opening(FeatureContext c, Action open) =>
        () =>
        {
            c.Navigation.CloseMainOptionsMenu();
            open();
        };
}
