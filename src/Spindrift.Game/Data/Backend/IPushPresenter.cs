using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// How pushed messages reach the screen: the HUD registers itself in the host's slots as this interface. Texts
/// are given by key with their arguments in order; each argument is the way to write it in the current language,
/// so that a message on screen follows a language switch.
/// </summary>
public interface IPushPresenter
{
    /// <summary>
    /// The bottom message box; a message that arrives while one shows is dropped by the box. <paramref name="coins"/>
    /// are those the message is about, negative for a loss.
    /// </summary>
    void ShowBottomText(string textKey, IReadOnlyList<Func<string>> arguments, long coins = 0);

    void ShowRankChange(int division, int rank, int previousRank);

    /// <summary>A friend banner whose text is <paramref name="textKey"/> with the sender's name.</summary>
    void ShowFriendBanner(SocialInfo sender, string textKey);
}
