/*
 * Joins the offer's view, its loop and the shared offers state to the main scene's wheel, wallet
 * and islands.
 */
using Spindrift.Game.Features;

namespace Spindrift.Game.Videos;

/// <summary>The rewarded-video offer of the wheel screen, plugged into the main scene.</summary>
public static class VideoFeature
{
    public static RewardedVideoLoop Build(FeatureContext c)
    {
        var wheel = c.Wheel.view;
        var view = VideoScreens.Build(c.Navigation.pnlMain, c.Hud, () => wheel.isUpgrading);
        // Read afresh at each pick; left at its default of 0, a resource with an IslandToStart of
        // 1 or more would never be eligible.
        AdsUtils.State.IslandNumber = () => c.Islands.Model.CurrentIslandNumber;
        var loop = new RewardedVideoLoop
        {
            view = view,
            navigation = c.Navigation,
            wheel = wheel,
            wallet = c.Wallet,
            user = c.User,
        };
        view.Node.AddComponent(loop);
        return loop;
    }
}
