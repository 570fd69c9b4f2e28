using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// A ranking row: the rank, the player's picture and first name, their stars and their global rank; or a free place.
/// The picture is an add-friend card (<see cref="AddFriendButton"/>).
/// </summary>
public sealed class FriendLeadeboardItem : Component
{
    public required UserPictureHUD m_picture { get; init; }
    public required Label m_displayName { get; init; }
    public required Label m_starText { get; init; }
    public required Label m_rankNumber { get; init; }
    public required Label m_globalRank { get; init; }
    public required Label m_emptyMessageText { get; init; }
    public required Image m_backgroundImage { get; init; }
    public required IReadOnlyList<Node> m_itemsToHideOnEmpty { get; init; }

    public string PlayerName => m_displayName.Text;

    public bool IsPlaceholder => m_emptyMessageText.Node.ActiveSelf;

    /// <summary>
    /// Fills the row with a ranked player; a tap on the picture offers to invite <paramref name="playerId"/> unless
    /// that is the viewer or a friend.
    /// </summary>
    public void FillData(int rank, int exp, SocialInfo socialInfo, int globalRank, string playerId)
    {
        m_picture.ForceCloseButton();
        m_backgroundImage.Color = LeagueLook.DefaultRow;
        foreach (var item in m_itemsToHideOnEmpty)
            item.SetActive(true);
        m_emptyMessageText.Node.SetActive(false);
        UpdateRank(rank);
        m_displayName.Text = NameFormatter.SupressLastName(ExtensionDBData.EncodeGS(socialInfo.DisplayName ?? ""));
        m_starText.Text = exp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_picture.ShowPlayer(playerId, socialInfo);
        m_globalRank.Node.SetActive(globalRank > 0);
        if (globalRank > 0)
            m_globalRank.ShowLocalized(() =>
                Localization.GetAndFormat(
                    "leaderboard_globalRank",
                    NumberFormatter.ToFormattedString(globalRank, false)
                )
            );
    }

    public void FillEmptyData(int rank)
    {
        m_picture.ForceCloseButton();
        m_backgroundImage.Color = LeagueLook.DefaultRow;
        foreach (var item in m_itemsToHideOnEmpty)
            item.SetActive(false);
        m_emptyMessageText.Node.SetActive(true);
        UpdateRank(rank);
    }

    public void UpdateRank(int rank) => m_rankNumber.Text = rank.ToString(Localization.WritingCulture);

    public void SetBgColor(Color color) => m_backgroundImage.Color = color;

    public int Rank => int.TryParse(m_rankNumber.Text, out var rank) ? rank : 0;
}
