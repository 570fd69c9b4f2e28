/*
 * Checks the news popup by playing it, and two helpers of the news and feed screens by calling
 * them directly. The played test needs three starts on one folder: the first creates the player
 * and closes, the second shows the attack made in between, and the third shows that the same news
 * does not return. The helper tests only join a player to a world and compare the returned text.
 */
using Spindrift.Game.App.Startup;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Model;
using Spindrift.Game.Social.News;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Protocol.Events.Raids;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Social;

public sealed class NewsPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_attack_while_away_opens_the_news_at_the_next_start_once()
    {
        using var world = new World();
        string annId;
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            annId = first.PlayerId;
            first.Run(() =>
            {
                UserDB.SetResource(UserResourcesKey.Shields, 0, _ => { }, null);
                return true;
            });
            // The game closes right after this block, so the test waits until the server holds the
            // zero; no shield is then left when the attack comes.
            first.Until(() => world.Stored(first.PlayerId).Number("UserResources.Shields") == 0, "no shields");
        }
        // On the third island, with every building up, a shot hits the octopus.
        const int island = 2;
        // Island and levels are written straight to the world while the player's game is closed,
        // so the next start loads them. The index counts from zero, so 2 is the third island.
        world.PutOnIsland(annId, island);
        world.SetLevels(annId, [1, 1, 1, 1, 1]);
        using var ben = world.Join("ben");
        ben.Call<HitAnswer>(done =>
            ben.Backend.Send(
                RaidWire.Attack,
                new HitRequest(annId, island, (int)BuildingType.Mascot, 1000, 0, 20000),
                done,
                null
            )
        );
        var benName = ben.Stored.Text("SocialInfo.DisplayName")!;

        using (var next = new GameStart(world, _folder.Path))
        {
            // Nothing is tapped before this wait: the popup has to open by itself during the
            // start.
            next.Until(() => next.Finger.Find("NewsEntry") is not null, "the news row");
            next.Frames(30);
            var message = next.Reads("NewsMessage")!;
            Assert.Contains(benName, message, StringComparison.Ordinal);
            // The row names the building as the build list of that island does, not its kind.
            var building = next.Run(() => Localization.GetText(IslandTexts.BuildingName(island, BuildingType.Mascot)));
            Assert.EndsWith($" {building}!", message, StringComparison.Ordinal);
            next.Finger.Tap("Close");
            next.Until(() => !next.Run(() => next.InMain<MVCMainScene>().parts.news.IsOpen), "the news closed");
        }

        // Each piece of news is delivered once: the start after does not open the popup for it again.
        using var third = new GameStart(world, _folder.Path);
        // Either outcome ends the wait, so a popup that wrongly opens again fails the assertion
        // below instead of running into a timeout.
        third.Until(() => third.AtMainScreen || third.Finger.Find("NewsEntry") is not null, "the main screen");
        Assert.Null(third.Finger.Find("NewsEntry"));
    }

    /// <summary>
    /// The unit changes at exactly 60 minutes, and hours are the largest unit tried: 3 * 24 * 60 is
    /// 4320 minutes, shown as 72h and not as days.
    /// </summary>
    [Theory]
    [InlineData(59, "59m ago")]
    [InlineData(60, "1h ago")]
    [InlineData(3 * 24 * 60, "72h ago")]
    public void A_news_row_counts_minutes_under_an_hour_and_whole_hours_after(int minutes, string shown)
    {
        using var world = new World();
        var player = world.Join();
        Assert.Equal(shown, player.Run(() => NewsHUDHandler.TimeAgo(TimeSpan.FromMinutes(minutes))));
    }

    [Theory]
    [InlineData("harbour.png", "harbour.png")]
    [InlineData("\\u0068arbour.png", "harbour.png")]
    [InlineData("\"harbour.png\"", "harbour.png")]
    [InlineData("../images/harbour.png", null)]
    [InlineData("..\\u002f..\\u002fsecrets.json", null)]
    [InlineData("", null)]
    public void A_feed_picture_is_asked_for_only_by_a_plain_file_name(string image, string? asked)
    {
        using var world = new World();
        var player = world.Join();
        Assert.Equal(asked, player.Run(() => FeedHUDHandler.ImageName(image)));
    }
}
