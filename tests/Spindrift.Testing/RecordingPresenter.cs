using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Testing;

/// <summary>What pushed messages put on screen, written out in the player's language as the HUD writes them.</summary>
public sealed class RecordingPresenter : IPushPresenter
{
    /// <summary>Each bottom text: its key, its arguments, and the text as the player reads it.</summary>
    public List<(string Key, IReadOnlyList<string> Arguments, string Text)> BottomTexts { get; } = [];

    public List<(int Division, int Rank, int Previous)> RankChanges { get; } = [];

    public List<(string? Sender, string Message)> FriendBanners { get; } = [];

    public void ShowBottomText(string textKey, IReadOnlyList<Func<string>> arguments, long coins = 0)
    {
        string[] written = [.. arguments.Select(a => a())];
        BottomTexts.Add((textKey, written, Localization.GetAndFormat(textKey, written)));
    }

    public void ShowRankChange(int division, int rank, int previousRank) =>
        RankChanges.Add((division, rank, previousRank));

    public void ShowFriendBanner(SocialInfo sender, string textKey) =>
        FriendBanners.Add((sender.DisplayName, Localization.GetAndFormat(textKey, sender.DisplayName ?? "")));
}
