using System.Globalization;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pets;
using Spindrift.Game.Pets.Missions;
using Analytics = Spindrift.Game.Services.AnalyticsPlugin;

namespace Spindrift.Game.App.Startup;

// The models filled from the record, the tutorial marks and the preloads: 90 % to 98 %.
public sealed partial class MVCMainScene
{
    private const int ModelsPercentage = 90;
    private const int NewsPercentage = 94;
    private const int PetsPercentage = 96;
    private const int PromotionsPercentage = 98;

    /// <summary>The record's chests, which the start-up queue offers when they do not fit the slots.</summary>
    private Treasures? _treasures;

    private void FillModels(User user)
    {
        Percentage(ModelsPercentage);
        _treasures = user.Treasures;
        Collection.Keys.TreasuresModel.instance?.LoadModel(user.Treasures);
        var island = user.ActiveIsland;
        parts.islands.Model.Secret = [.. island.Secret];
        Analytics.SetUserProperty("Island", island.Id.ToString(CultureInfo.InvariantCulture));
        parts.idle?.Fill(user);
        parts.social.m_currentCashKing = user.CashKing;
        parts.userModel.PlayerStatus = user.PlayerStatus;
        App.gameStatus = (int)user.PlayerStatus.GameStatus;
        var wheel = parts.wheel.model;
        var stored = user.RouletteInfo.RouletteUpgradeNumber;
        wheel.rouletteUpgradeLevel = wheel.tables?.StartLevel(stored) ?? stored;
        CheckTutorialStatus(user);
        parts.wallet.spinsUsed =
            user.Stats.GetValueOrDefault(Stats.TotalSpins) - user.UserResources[UserResourcesKey.Spins];
        parts.social.UpdateFriends(user.Friends);
        parts.userModel.Fill(user);
        if (QuestController.instance is { } missions)
        {
            missions.PreloadQuests(user.UserQuests);
            missions.CheckAllQuests();
            missions.CheckQuestsTimers();
        }
        parts.daily?.CheckIfCanShowNotification();
        parts.social.CheckNotification(user.Friends);
        CheckAndActivateTutorial();
        GamesparksPlugin.Instance.SetMsgListener();
        ReadInvites(user.InviteInfo);
        Percentage(NewsPercentage);
        parts.news.NewsPreload();
        Percentage(PetsPercentage);
        PetController.instance?.CheckUpgradablePets(isPreloading: true, null);
        Percentage(PromotionsPercentage);
        // The start waits for the promotions, which always come, as an empty list when none is on.
        if (parts.promotions is { } promotions)
            promotions.PreloadPromotions(ReadSocialRequests);
        else
            ReadSocialRequests();
    }

    /// <summary>
    /// Collects the rewards of invitations accepted while the player was away, and puts the invitations received
    /// in the news feed.
    /// </summary>
    private void ReadInvites(InviteInfo invites)
    {
        if (invites.PendingRewards >= 1)
            UserDB.ReceivedInviteReward(
                invites.PendingRewards,
                this.addAction<UserResources, InviteInfo>(
                    (wallet, inviteInfo) =>
                    {
                        parts.userModel.InviteInfo = inviteInfo;
                        if (inviteInfo.FriendsAccepted.Count > 0)
                            NewsOfAcceptedFriends(inviteInfo.FriendsAccepted);
                        parts.wallet.UpdateAllLocalResources(wallet, updateUI: true);
                    }
                )
            );
        if (parts.userModel.InviteInfo.FriendInvites.Count > 0)
            parts.news.SetupInvites(parts.userModel.InviteInfo.FriendInvites.Values.Select(i => i.SocialInfo));
    }

    /// <summary>The network friends among those who accepted the player's invitations go to the news feed.</summary>
    private void NewsOfAcceptedFriends(IReadOnlyList<string> accepted) =>
        FacebookPlugin.Instance.GetFriends(
            friends =>
                parts.news.SetupInvites(
                    accepted
                        .Select(id => friends.FirstOrDefault(f => f.Id == id))
                        .OfType<SignInUser>()
                        .Select(f => new SocialInfo(f.Id, "", f.DisplayName, ""))
                ),
            null
        );

    /// <summary>The feature tutorials the player has seen, as the record keeps them, for the screens' first-time flags.</summary>
    private void CheckTutorialStatus(User user) =>
        hudManager?.startupTutorials?.CheckTutorialStatus(user.PlayerStatus.InGamePlayTutorials);

    /// <summary>At 20000 and above the scripted tutorial is done; below, it takes over the screen.</summary>
    private void CheckAndActivateTutorial()
    {
        if (App.gameStatus >= MainSceneStatus.Playing)
            return;
        parts.upperHud.SetShopButtonsActive(false);
        Touches?.DisableAllTouches();
        parts.tutorial.StartTutorial();
    }
}
