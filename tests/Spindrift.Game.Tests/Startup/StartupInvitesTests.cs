/*
 * Follows a friend request from one player to the news popup of another. A guest's first start
 * only fetches the friend code and closes, a second player sends a request to that code, and the
 * guest's next start on the same folder must show the sender on the invite card. Closing the news
 * must then let the start-up queue end and leave the invite list empty.
 */
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class StartupInvitesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_friend_request_waiting_at_start_opens_the_news_with_its_sender_on_the_invite_card()
    {
        using var world = new World();
        string? code = null;
        using (var first = GameStart.AsGuest(world, _folder.Path, untilSpin: false))
        {
            first.Run(() =>
            {
                // Null means that no answer has come yet, so a null answer is stored as a string
                // to let the wait below end.
                UserSocial.GetFriendCode(c => code = c ?? "");
                return true;
            });
            first.Until(() => code is not null, "the friend code");
        }
        using var ben = world.Join("ben");
        // Both callbacks finish the call through done, and the value must be null for the request
        // to count as sent.
        var refusal = ben.Call<string?>(done =>
            UserSocial.SetFriendRequest(UserSocial.SocialCodeTypes.FriendCode, code!, (m, _) => done(m), done)
        );

        using var next = new GameStart(world, _folder.Path);
        var name = ben.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>();
        next.Until(
            () => next.Reads("InviteText") is { } text && text.Contains(name, StringComparison.Ordinal),
            "the invite card"
        );

        Assert.Null(refusal);
        // ToList copies the names inside Run, so the assertion does not walk the live list.
        var invites = next.Run(() =>
            next.InMain<MVCMainScene>().parts.news.Invites.Select(i => i.DisplayName).ToList()
        );
        Assert.Equal([name], invites);
        Assert.Equal("+20", next.Reads("InviteSpins"));
        next.Frames(30);
        next.Finger.Tap("Close");
        next.Until(() => !next.Run(() => next.InMain<MVCMainScene>().parts.news.IsOpen), "the news closed");
        next.Until(
            () => !next.Run(() => Spindrift.Game.App.MVCApplication.instance!.StartupRunning),
            "the queue's end"
        );
        // The card names its players once.
        Assert.Empty(next.Run(() => next.InMain<MVCMainScene>().parts.news.Invites));
    }

    public void Dispose() => _folder.Dispose();
}
