/*
 * Plays the "Add friend" button that opens from a portrait in the target chooser, on the wheel's
 * rival card and on the steal screen. Each test builds a world, starts one or two guest games in
 * it, taps by node name through the game's finger, and waits with a named condition before the
 * next step. An invite counts as sent once the invited player's stored record holds the sender's
 * id under InviteInfo.FriendInvites. Banners and vanished buttons are checked after that, on the
 * screens of the running games.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Targets;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class AddFriendButtonPlayTests : IDisposable
{
    /// <summary>
    /// One folder for each guest, so that two games in the same world keep their files apart.
    /// </summary>
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();

    /// <summary>
    /// Runs after each test, when the test's own using declarations have already closed its games
    /// and world.
    /// </summary>
    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    /// <summary>
    /// A raider's entry in the target chooser: a tap on the portrait opens "Add friend", the next touch anywhere
    /// closes it, and its tap invites the raider by player id, live, with a banner on both sides; once invited, the
    /// button says so instead of inviting twice.
    /// </summary>
    [Fact]
    public void A_raider_in_the_target_chooser_is_invited_from_the_portrait()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        using var ben = GameStart.AsGuest(world, _b.Path);
        var annId = ann.PlayerId;
        // Ben steals by a direct backend call instead of playing a spin; this gives ann the
        // revenge entry that puts him in her chooser.
        ben.Run(() =>
        {
            UserDB.StealTarget(annId, 40_000, false, GameStatus.GAMEPLAY_DEFAULT, _ => { }, null);
            return 0;
        });
        ann.Until(() => world.Stored(annId).At($"Revenges.{ben.PlayerId}") is not null, "ben's steal");
        // The steal reached ann live as a message, which she reads and puts away.
        ann.Until(() => ann.Finger.CanTap("MessageOk"), "the robbed message");
        ann.Frames(60);
        ann.Finger.Tap("MessageOk");
        ann.Until(() => ann.Finger.Find("MessageVeil") is null, "the message put away");

        // Opens the chooser directly, so the test needs no spin that lands on an attack.
        ann.Run(() =>
        {
            ann.InMain<AttackSocialList>().StartRevengeList();
            return 0;
        });
        ann.Until(() => ann.Finger.CanTap("TargetEntryPortrait"), "ben's entry");
        ann.Frames(30);
        ann.Finger.Tap("TargetEntryPortrait");
        ann.Until(() => ann.Finger.CanTap("TargetEntryPortraitAddFriend"), "the add-friend button");
        ann.Frames(12);
        // The touch lands on the panel, away from the button, and must close the button without
        // sending anything.
        ann.Finger.Tap("ChooserPanel");
        ann.Frames(3);
        Assert.Null(ann.Finger.Find("TargetEntryPortraitAddFriend"));

        ann.Finger.Tap("TargetEntryPortrait");
        ann.Until(() => ann.Finger.CanTap("TargetEntryPortraitAddFriend"), "the add-friend button again");
        ann.Finger.Tap("TargetEntryPortraitAddFriend");
        // The invite is kept with the receiver: ben's record, keyed by ann's id.
        ann.Until(
            () => world.Stored(ben.PlayerId).At($"InviteInfo.FriendInvites.{annId}") is not null,
            "the invite stored for ben"
        );
        var sent = Text(ann, "friend_invite_sent");
        ann.Until(() => ann.Reads("BannerText") == sent, "the banner of the invite sent");
        ann.Frames(3);
        Assert.Null(ann.Finger.Find("TargetEntryPortraitAddFriend"));
        var annName = world.Stored(annId).Text("SocialInfo.DisplayName")!;
        // BannerText reads null while no banner is up, hence the comparison with true.
        ben.Until(() => ben.Reads("BannerText")?.Contains(annName, StringComparison.Ordinal) == true, "ben's banner");

        // 360 frames are six seconds at 60 a second, longer than the five a banner stays, so the
        // first banner is gone before the second invite.
        ann.Frames(6 * 60);
        ann.Finger.Tap("TargetEntryPortrait");
        ann.Until(() => ann.Finger.CanTap("TargetEntryPortraitAddFriend"), "the button for a second invite");
        ann.Finger.Tap("TargetEntryPortraitAddFriend");
        // The portrait still opens the button after an invite; only the banner's text tells the
        // two taps apart.
        var again = Text(ann, "social_error_alreadyInvited");
        ann.Until(() => ann.Reads("BannerText") == again, "the banner of the invite already sent");
    }

    /// <summary>The richest rival's card on the wheel invites the rival the same way, and the spin button still spins.</summary>
    [Fact]
    public void The_richest_rival_on_the_wheel_is_invited_from_the_portrait()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        ann.Until(() => ann.Finger.CanTap("RivalPortrait"), "the richest rival's card");
        // The rival is not a player this test started, so the id comes from the card itself; it
        // also serves as the key of the stored record below.
        var king = ann.Run(() => ann.InMain<Spindrift.Game.Wheel.Rival.CashKingSocialHUD>().picture.socialCode);
        Assert.NotEmpty(king);
        ann.Finger.Tap("RivalPortrait");
        ann.Until(() => ann.Finger.CanTap("RivalPortraitAddFriend"), "the add-friend button");
        ann.Finger.Tap("RivalPortraitAddFriend");
        ann.Until(
            () => world.Stored(king).At($"InviteInfo.FriendInvites.{ann.PlayerId}") is not null,
            "the invite stored for the rival"
        );
        ann.Frames(3);
        Assert.Null(ann.Finger.Find("RivalPortraitAddFriend"));
        Assert.True(ann.Finger.CanTap("Spin"), ann.Finger.WhyNot("Spin"));
    }

    /// <summary>The king's card on the steal screen, up for a few seconds, invites the king the same way.</summary>
    [Fact]
    public void The_cash_king_on_the_steal_screen_is_invited_from_the_portrait()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        ann.Until(() => ann.Finger.CanTap("RivalPortrait"), "the richest rival's card");
        var king = ann.Run(() => ann.InMain<Spindrift.Game.Wheel.Rival.CashKingSocialHUD>().picture.socialCode);
        // Limits the wheel to the steal slice, so a single spin is enough to reach the steal
        // screen.
        ann.WheelLandsOnly(name => name == Spindrift.Game.Wheel.Spin.SliceNames.Steal);

        ann.Finger.Tap("Spin");
        ann.Until(() => ann.Finger.CanTap("KingPicture"), "the king's card on the steal screen");
        // Read while the card is up, but compared only after the taps, as the card leaves after a
        // few seconds.
        var shown = ann.Run(() => ann.InMain<Spindrift.Game.Wheel.Steal.CashKingHUDHandler>().kingPicture.socialCode);
        ann.Finger.Tap("KingPicture");
        ann.Until(() => ann.Finger.CanTap("KingPictureAddFriend"), "the add-friend button");
        ann.Finger.Tap("KingPictureAddFriend");

        Assert.Equal(king, shown);
        ann.Until(
            () => world.Stored(king).At($"InviteInfo.FriendInvites.{ann.PlayerId}") is not null,
            "the invite stored for the king"
        );
    }

    private static string Text(GameStart game, string key) =>
        game.Run(() => Spindrift.Game.Interface.Texts.Localization.GetText(key));
}
