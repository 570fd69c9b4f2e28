using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Startup;

public sealed class StartupInvitesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_friend_request_waiting_at_start_reaches_the_news_feeds_invites()
    {
        using var world = new World();
        string? code = null;
        using (var first = GameStart.AsGuest(world, _folder.Path, untilSpin: false))
        {
            first.Run(() =>
            {
                UserSocial.GetFriendCode(c => code = c ?? "");
                return true;
            });
            first.Until(() => code is not null, "the friend code");
        }
        using var ben = world.Join("ben");
        var refusal = ben.Call<string?>(done =>
            UserSocial.SetFriendRequest(UserSocial.SocialCodeTypes.FriendCode, code!, (m, _) => done(m), done)
        );

        using var next = new GameStart(world, _folder.Path);
        next.Until(() => next.AtMainScreen, "the main screen");

        Assert.Null(refusal);
        var invites = next.Run(() =>
            next.InMain<MVCMainScene>().parts.news.Invites.Select(i => i.DisplayName).ToList()
        );
        Assert.Equal([ben.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>()], invites);
    }

    public void Dispose() => _folder.Dispose();
}
