namespace Spindrift.Playtest.Shots;

/// <summary>The rewarded-video courier drifting in over the whole main screen, and its reward and error popups.</summary>
internal static class VideoShots
{
    /// <summary>Game seconds after the start by which the courier has been waited for and has come in.</summary>
    private const int Arrived = 60;

    public static IEnumerable<Shot> All =>
        [
            new("video-courier-arriving", s => Courier(s, settle: 0.5)),
            new("video-courier", s => Courier(s, settle: 2)),
            new("video-reward", s => Watched(s, closeEarly: false)),
            new("video-error", s => Watched(s, closeEarly: true)),
        ];

    /// <summary>The courier as it comes in, <paramref name="settle"/> seconds after its slide began.</summary>
    private static void Courier(ShotStage stage, double settle)
    {
        var game = LiveGame.OnTheWheel(stage);
        LiveGame.Until(game, () => game.Finger.Find("VideoCourier")?.ActiveInHierarchy == true, Arrived);
        game.Seconds(settle);
    }

    private static void Watched(ShotStage stage, bool closeEarly)
    {
        var game = LiveGame.OnTheWheel(stage);
        LiveGame.Until(game, () => game.Finger.CanTap("VideoOffer"), Arrived);
        game.Finger.Tap("VideoOffer");
        LiveGame.Until(game, () => game.Finger.CanTap("Close"));
        if (closeEarly)
            game.Finger.Tap("Close");
        LiveGame.Until(game, () => game.Finger.CanTap(closeEarly ? "VideoErrorOk" : "VideoClaim"));
        game.Seconds(0.6);
    }
}
