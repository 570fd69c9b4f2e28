using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Testing;

/// <summary>What pushed messages put on screen, in the player's language.</summary>
public sealed class RecordingPresenter : IPushPresenter
{
    public List<string> BottomTexts { get; } = [];

    public List<(int Division, int Rank, int Previous)> RankChanges { get; } = [];

    public List<(string? Sender, string Message)> FriendBanners { get; } = [];

    public void ShowBottomText(string text) => BottomTexts.Add(text);

    public void ShowRankChange(int division, int rank, int previousRank) =>
        RankChanges.Add((division, rank, previousRank));

    public void ShowFriendBanner(SocialInfo sender, string message) => FriendBanners.Add((sender.DisplayName, message));
}
