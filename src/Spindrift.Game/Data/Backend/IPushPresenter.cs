using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Backend;

/// <summary>
/// How pushed messages reach the screen: the HUD registers itself in the host's slots as this interface. Texts
/// arrive in the player's language, ready to show.
/// </summary>
public interface IPushPresenter
{
    /// <summary>The bottom message box; a message that arrives while one shows is dropped by the box.</summary>
    void ShowBottomText(string text);

    void ShowRankChange(int division, int rank, int previousRank);

    void ShowFriendBanner(SocialInfo sender, string message);
}
