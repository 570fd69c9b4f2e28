using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Testing;

/// <summary>What pushed messages put on screen, as text keys with their arguments.</summary>
public sealed class RecordingPresenter : IPushPresenter
{
    public List<(string Key, IReadOnlyList<string> Arguments)> BottomTexts { get; } = [];

    public List<(int Division, int Rank, int Previous)> RankChanges { get; } = [];

    public List<(string? Sender, string Key)> FriendBanners { get; } = [];

    public void ShowBottomText(string textKey, IReadOnlyList<string> arguments) =>
        BottomTexts.Add((textKey, arguments));

    public void ShowRankChange(int division, int rank, int previousRank) =>
        RankChanges.Add((division, rank, previousRank));

    public void ShowFriendBanner(SocialInfo sender, string textKey) => FriendBanners.Add((sender.DisplayName, textKey));
}
