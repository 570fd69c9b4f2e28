using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tutorial;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>A newcomer's first play, from the intro's first page, against the real server.</summary>
public sealed class FirstPlayTests
{
    [Fact]
    public void A_newcomer_watches_the_intro_picks_a_name_and_Sage_walks_them_to_the_first_building_and_the_wheel()
    {
        using var world = new World();
        var player = world.Start(Players.Newcomer);

        Assert.Equal(4, player.WatchIntro());
        player.ChooseName("Captain Ann");
        player.Until(() => player.Status() == TutorialSteps.Start);
        Assert.Equal("Captain Ann", world.Stored(player.Id).Text("SocialInfo.DisplayName"));

        player.ReadSpeech();
        player.TapHand();
        player.ReadSpeech();
        player.TapHand();
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == TutorialSteps.FirstBuilding);
        player.ReadSpeech();
        player.ReadSpeech();
        player.FollowSwipe(right: true);
        player.ReadSpeech();
        player.TapHand();
        player.Until(() => player.Stored.Number("PlayerStatus.GameStatus") == TutorialSteps.SecondSpin);
    }
}
