using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// The promotion popup: the old and new crowns, the new division's header, its star range and its join prize.
/// Only its claim closes it: the claim commits the division on the server, which pays the prize once, and the
/// shop's confirmation shows what was paid. Until then the status says "promoted", so an unclaimed promotion
/// opens again at the next start. Its being open is the popup's own state: a reloaded scene has a closed popup.
/// </summary>
public sealed class LeaderboardPromotionHUDHandler : MVCElement
{
    /// <summary>How far the new crown stands right of the middle when the old one is beside it.</summary>
    public const float CrownApart = 130;

    private readonly List<Action> m_onClose = [];

    /// <summary>The back key while the popup is open: it claims, as the button does.</summary>
    private HeldBackKey? _backKey;
    private bool m_isFirstTime;
    private string m_lbName = LeaderboardManager.GlobalLeague;

    public required Popup popup { get; init; }
    public required Image m_oldCrown { get; init; }
    public required Image m_newCrown { get; init; }
    public required Node m_divisionGroupParent { get; init; }
    public required RewardSlots m_rewards { get; init; }
    public required Label m_startStars { get; init; }
    public required Label m_endStars { get; init; }
    public required Label m_headline { get; init; }

    /// <summary>The arrow from the old crown to the new.</summary>
    public required Node m_arrow { get; init; }
    public required Engine.Ui.Button m_claimButton { get; init; }
    public required InventoryManager Wallet { get; init; }
    public required LeaderboardManager Leagues { get; init; }

    /// <summary>Shows the shop's confirmation of a pack the server paid, then runs its callback.</summary>
    public required Action<string, Action> ConfirmReward { get; init; }

    /// <summary>Refreshes the top bar's counters.</summary>
    public required Action RefreshHud { get; init; }

    public bool m_alreadySetup => popup.IsOpen;

    public bool IsFirstTime => m_isFirstTime;

    /// <summary>The running game's popup: opens it unless it is open. A caller that finds it open runs its callback when it closes.</summary>
    public static void Setup(DivisionPromoted divisionPromoted, Action onClose)
    {
        if (Host.Running.Slots.Get<ILeaguePopups>() is { } popups)
            popups.ShowPromotion(divisionPromoted, onClose);
        else
            onClose();
    }

    public void Open(DivisionPromoted divisionPromoted, Action onClose)
    {
        m_onClose.Add(onClose);
        if (m_alreadySetup)
            return;
        Init(divisionPromoted);
    }

    private void Init(DivisionPromoted promoted)
    {
        if (app.gameStatus != (int)GameStatus.LEADERBOARD_PROMOTED)
            UserDB.UpdateGameplayStatus(GameStatus.LEADERBOARD_PROMOTED);
        m_claimButton.Interactable = true;
        var config = promoted.LeaderboardConfig ?? new LeaderboardConfig();
        m_lbName = config.Name.Length > 0 ? config.Name : LeaderboardManager.GlobalLeague;
        var d = Math.Max(0, config.DivisionRank);
        m_rewards.Fill(d < config.Divisions.Count ? config.Divisions[d].JoinedDivisionReward : null);
        m_newCrown.PictureKey = LeagueLook.Crown(d);
        m_isFirstTime = promoted.PreviousDivision < 0;
        m_oldCrown.Node.SetActive(!m_isFirstTime);
        m_arrow.SetActive(!m_isFirstTime);
        if (!m_isFirstTime)
            m_oldCrown.PictureKey = LeagueLook.Crown(promoted.PreviousDivision);
        // A first entry shows the new crown alone, in the middle.
        m_newCrown.Node.Position = m_newCrown.Node.Position with
        {
            X = m_isFirstTime ? 0 : CrownApart,
        };
        foreach (var child in m_divisionGroupParent.Children.ToList())
            child.Destroy();
        var header = LeagueWidgets.DivisionHeader(m_divisionGroupParent, d);
        header.HideCountdown();
        // The crowns above stand for the header's own.
        header.m_crown.Node.SetActive(false);
        if (d + 1 < config.Divisions.Count)
        {
            m_startStars.Text = NumberFormatter.ToFormattedString(config.Divisions[d].Value, false);
            m_endStars.Text = NumberFormatter.ToFormattedString(config.Divisions[d + 1].Value, false);
        }
        m_headline.ShowKey(m_isFirstTime ? "leaderboard_firstTime" : "leaderboard_promoted");
        popup.Open(null);
        BackKey.Hold();
    }

    /// <summary>
    /// The back key claims, as the button does: the server already holds the promotion, and a popup closed without
    /// it would leave the progress code at the promotion's, where the wheel takes no spin, and its callers waiting.
    /// </summary>
    private HeldBackKey BackKey => _backKey ??= new HeldBackKey(Host, ClaimOnBack);

    private bool ClaimOnBack()
    {
        if (!m_claimButton.Interactable)
            return false;
        Claim();
        return true;
    }

    public void Claim()
    {
        if (!m_claimButton.Interactable)
            return;
        m_claimButton.Interactable = false;
        Wallet.GetResource(
            UserResourcesKey.Exp,
            exp =>
                Leagues.PromoteLeaderboardDivision(
                    m_lbName,
                    exp,
                    true,
                    (status, wallet, reward) =>
                    {
                        UserModel.Running.PlayerStatus = status;
                        app.gameStatus = (int)status.GameStatus;
                        if (wallet is not null)
                            Wallet.UpdateAllLocalResources(wallet);
                        BackKey.Release();
                        popup.Close();
                        if (reward is null)
                            FinishClaim();
                        else
                            ConfirmReward(
                                reward,
                                () =>
                                {
                                    RefreshHud();
                                    FinishClaim();
                                }
                            );
                    }
                ),
            cashed: true
        );
    }

    /// <summary>The popup is gone: every caller waiting on it goes on.</summary>
    public void FinishClaim()
    {
        var callbacks = m_onClose.ToList();
        m_onClose.Clear();
        foreach (var callback in callbacks)
            callback();
    }

    protected override void OnDestroy() => m_onClose.Clear();
}
