/*
 * Checks guest names, invites, friend lists, gifts, referral rewards and friend cards, mostly with
 * players joined to a World. AddSocial and FriendCode log a player in if that has not happened
 * yet, and AddSocial also loads the English texts, so it must run before Text looks up a key. Call
 * turns a callback's answer into a return value, while Run executes code inside the player's host.
 * The picture test needs no player and uses a bare host.
 */
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;
using Spindrift.Game.Tests.Data;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class SocialManagerTests
{
    [Fact]
    public void A_guest_is_named_guest_and_a_number_without_any_network_id()
    {
        using var world = new World();
        var player = world.Join();
        var social = AddSocial(player);

        var info = player.Call<SocialInfo>(done => social.GetUserSocialInfo(done));

        Assert.StartsWith("Guest", info.DisplayName);
        // Skips the five letters of Guest; the parse throws if anything but a number follows them.
        Assert.InRange(int.Parse(info.DisplayName![5..]), 0, 31220982);
        Assert.Equal(("", ""), (info.FacebookId, info.GoogleId));
    }

    [Fact]
    public void Invites_by_friend_code_answer_with_the_receiver_or_the_refusal_in_words()
    {
        using var world = new World();
        var me = world.Join("me");
        var other = world.Join("other");
        var social = AddSocial(me);
        var myCode = FriendCode(me);
        var otherCode = FriendCode(other);

        (string Text, SocialInfo? Receiver) Invite(string code) =>
            me.Call<(string, SocialInfo?)>(done =>
                social.SendFriendInvite(code, UserSocial.SocialCodeTypes.FriendCode, (t, r) => done((t, r)))
            );

        var sent = Invite(otherCode);
        Assert.Equal(other.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>(), sent.Receiver?.DisplayName);
        Assert.Equal(Text(me, "friend_invite_sent"), sent.Text);
        // Depends on the invite sent above: the same code is refused the second time because the
        // first one was recorded.
        Assert.Equal((Text(me, "social_error_alreadyInvited"), (SocialInfo?)null), Invite(otherCode));
        Assert.Equal((Text(me, "social_error_selfInvite"), (SocialInfo?)null), Invite(myCode));
        Assert.Equal((Text(me, "social_error_noUser"), (SocialInfo?)null), Invite("NOSUCHCODE"));
    }

    [Fact]
    public void A_fresh_friend_list_answers_without_asking_unless_forced()
    {
        using var world = new World();
        var player = world.Join();
        var social = AddSocial(player);

        // Passing cashed: true is what forces a request. The first call asks, the second is
        // answered from the list just fetched, so the count is 1; the forced call further down
        // makes it 2.
        player.Call<List<Friend>>(done => social.GetFriends(done, null, cashed: true));
        player.Call<List<Friend>>(done => social.GetFriends(done, null, cashed: false));
        Assert.Equal(1, player.Wire.SentCount("UpdateFriends"));

        player.Call<List<Friend>>(done => social.GetFriends(done, null, cashed: true));
        Assert.Equal(2, player.Wire.SentCount("UpdateFriends"));
    }

    [Theory]
    [InlineData(25, true)]
    [InlineData(23, false)]
    public void Gifts_count_again_a_whole_day_after_the_last_collection(int hoursAgo, bool canCollect)
    {
        using var world = new World();
        var player = world.Join();
        var social = AddSocial(player);
        player.Run(() =>
        {
            var now = World.StartTime.ToUnixTimeMilliseconds();
            player.App.SetServerTime(now);
            player.Model.PlayerStatus.TotalSpinsCollected = 40;
            // An hour is 3,600,000 ms, so 25 hours lie 90,000,000 ms back, beyond a day's
            // 86,400,000, and 23 hours lie 82,800,000 back, within it. The 40 spins already
            // collected are the same in both cases, so the time alone decides.
            player.Model.PlayerStatus.SpinsCollectedTime = now - hoursAgo * 3_600_000.0;
        });

        Assert.Equal(canCollect, player.Run(social.CanCollectSpins));
    }

    [Fact]
    public void A_card_compares_a_friend_code_with_codes_so_a_guest_is_never_offered_to_add_themselves()
    {
        using var world = new World();
        var me = world.Join("me");
        var other = world.Join("other");
        AddSocial(me);
        // Called for its effect: the player's own code must be in the model before the card
        // compares with it. The assertion on FriendCode below makes sure the comparison is not
        // made with an empty code.
        FriendCode(me);
        var otherCode = FriendCode(other);
        var myself = me.Run(() => me.Model.SocialInfo);
        Assert.False(string.IsNullOrEmpty(myself.FriendCode));
        var (card, button) = AddCard(me);

        bool OffersAdd(SocialInfo shown)
        {
            me.Run(() => card.GetUserPicture(shown, showFrame: false));
            me.Run(() => card.ToggleInviteButton(false));
            me.Settle(300);
            return me.Run(() => button.ActiveSelf);
        }

        Assert.False(OffersAdd(myself));
        Assert.True(OffersAdd(new SocialInfo("", "", "Other", otherCode)));
        // Repeats the call without showing another user: on a card whose button is already out, it
        // puts the button away.
        me.Run(() => card.ToggleInviteButton(false));
        me.Settle(300);
        Assert.False(me.Run(() => button.ActiveSelf));
    }

    [Fact]
    public void A_claimed_referral_reward_reaches_the_invite_record_and_the_local_wallet_once()
    {
        using var world = new World();
        var (ann, ben) = (world.Join("ann"), world.Join("ben"));
        var social = AddSocial(ann);
        // A reward needs the whole chain in this order: Ann invites Ben, Ben accepts, Ben's
        // updated record fills his model, and Ben verifies the referral. Only then does Ann have
        // something pending to collect.
        ann.Call<string?>(done =>
            UserSocial.SetFriendRequest(UserSocial.SocialCodeTypes.UserId, ben.Id, (m, _) => done(m), _ => done(null))
        );
        ben.Call<(List<Friend>, InviteInfo, string)>(done =>
            UserSocial.AnswerFriendInvite(ann.Id, true, false, true, (f, i, m) => done((f, i, m)))
        );
        var (record, _) = ben.Call<(User, double)>(done =>
            UserDB.UpdateUser(new SocialInfo(), 2, 0, (u, t) => done((u, t)), null)
        );
        ben.Run(() => ben.Model.Fill(record));
        ben.Call(done => UserSocial.VerifyReferral(done));
        // Read after the set-up, so that the difference below comes from the reward alone.
        var spins = ann.Stored.Number("UserResources.Spins");

        var paid = ann.Call<string>(done => social.CollectReward([ben.Id], new UserResources(), done));
        // Claims the same friend again; the callback throws, because a second claim must not be
        // answered.
        ann.Run(() => social.CollectReward([ben.Id], new UserResources(), _ => throw new InvalidOperationException()));
        ann.Settle();

        Assert.False(ann.Run(() => ann.Model.InviteInfo.PendingReferrals.ContainsKey(ben.Id)));
        Assert.Equal(1, ann.Run(() => ann.Model.InviteInfo.TotalReferrals));
        Assert.Equal("FriendReferral", paid);
        // The record and the local wallet are checked separately. Each must have grown by 25; a
        // reward paid twice would show 50.
        Assert.Equal(spins + 25, ann.Stored.Number("UserResources.Spins"));
        Assert.Equal(spins + 25, ann.Call<double>(done => ann.Wallet.GetResource(UserResourcesKey.Spins, done)));
    }

    private static SocialManager AddSocial(Player player)
    {
        if (player.Id.Length == 0)
            player.LoginAsGuest();
        var social = new SocialManager();
        player.Run(() => player.Host.Scenes.Loaded[0].Add(new Node("Social").With(social)));
        player.Call(done =>
            Localization
                .Create(player.Host, new FolderTextSource(Path.Combine(Content.Folder, "texts")))
                .LoadLanguages(Spindrift.Game.Interface.Texts.Language.English, "", done)
        );
        return social;
    }

    /// <summary>
    /// Covers an id from either network, a friend code that must not be taken for a picture id, an
    /// unknown id, and an id shaped like a path, which gets the default picture too.
    /// </summary>
    [Theory]
    [InlineData("rival_01", "", "", "pictures/rival_01")]
    [InlineData("", "rival_02", "", "pictures/rival_02")]
    [InlineData("", "", "rival_03", UserPictureHUD.DefaultPicture)]
    [InlineData("nobody", "", "", UserPictureHUD.DefaultPicture)]
    [InlineData("../config/game", "", "", UserPictureHUD.DefaultPicture)]
    public void A_card_shows_the_network_picture_the_game_holds_and_the_default_for_anything_else(
        string facebookId,
        string googleId,
        string friendCode,
        string shown
    )
    {
        using var bare = new BareHost();
        var picture = new Image(UserPictureHUD.DefaultPicture);
        var card = new UserPictureHUD { userPicture = picture };
        bare.Run(() =>
        {
            bare.Scene.Add(new Node("Card").With(card).Add(new Node("Picture").With(picture)));
            card.GetUserPicture(new SocialInfo(facebookId, googleId, "Someone", friendCode), showFrame: false);
        });

        Assert.Equal(shown, picture.PictureKey);
        Assert.Empty(bare.Host.Log.Errors);
    }

    private static string FriendCode(Player player)
    {
        if (player.Id.Length == 0)
            player.LoginAsGuest();
        // A missing answer becomes an empty text, so callers need no null check.
        return player.Call<string?>(done => UserSocial.GetFriendCode(done)) ?? "";
    }

    private static (UserPictureHUD Card, Node Button) AddCard(Player player)
    {
        var button = new Node("AddFriend");
        var picture = new Image(UserPictureHUD.DefaultPicture);
        var card = new UserPictureHUD { userPicture = picture, addFriendButtons = [button] };
        player.Run(() =>
        {
            var node = new Node("Card").With(card);
            node.Add(new Node("Picture").With(picture), button);
            // Hidden before the card joins the scene, so each test starts with the button away.
            button.SetActive(false);
            player.Host.Scenes.Loaded[0].Add(node);
        });
        // One frame lets the new node start before a test uses the card.
        player.Frames(1);
        return (card, button);
    }

    /// <summary>
    /// Expected wording comes from the same keys the game uses, so rewording a text does not break
    /// these tests.
    /// </summary>
    private static string Text(Player player, string key) => player.Run(() => Localization.GetText(key));
}
