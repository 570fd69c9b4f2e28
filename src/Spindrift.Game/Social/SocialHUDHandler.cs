using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>Another player's panel: their picture, their name and their stars, from their social record.</summary>
public class SocialHUDHandler : Component
{
    /// <summary>The player's picture, their network's or the default face; a tap on it offers an invite.</summary>
    public required UserPictureHUD userPicture { get; init; }

    public required Label userName { get; init; }

    public required Label userStars { get; init; }

    public SocialInfo? socialInfo { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>Keeps the player's record and shows it; a panel that was just given a picture of its own keeps it.</summary>
    public void StartSocialPanel(string userId, SocialInfo social, bool keepPicture = false)
    {
        UserId = userId;
        socialInfo = social;
        FillSocialPanelData(keepPicture);
    }

    /// <summary>Shows the kept record: the player's picture, unless the panel keeps its own, and their name.</summary>
    public void FillSocialPanelData(bool keepPicture = false)
    {
        if (!keepPicture && socialInfo is { } social)
            userPicture.ShowPlayer(UserId, social);
        GetUserName();
    }

    /// <summary>The player's whole name.</summary>
    public void GetUserName() => userName.Text = socialInfo?.DisplayName ?? "";

    public void SetUserStars(long stars) => userStars.Text = stars.ToString(CultureInfo.InvariantCulture);
}
