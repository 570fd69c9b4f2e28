/*
 * Fills the profile popup and decides when the name may be edited. Awake creates the timer and one
 * row per statistic; Open then shows the popup, requests the data and checks the name cooldown.
 * Answers arrive through callbacks, and those for social info, resources and connections stop
 * early if the component was destroyed meanwhile. The cooldown rests on a timestamp in the
 * preferences, written by ChangeName after an accepted name and read back by CheckNameTimer.
 */
using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social.Friends;

namespace Spindrift.Game.Social.Profile;

/// <summary>
/// The profile: the player's picture, name, id, friend code, stars, coins and spins, the lifetime statistics, the
/// name change (once a day, for players without a network name) and the account link.
/// </summary>
public sealed class SocialMenuHUDManager : MVCElement
{
    /// <summary>
    /// Preference key for the time of the last accepted change, stored as Unix milliseconds in
    /// invariant text.
    /// </summary>
    public const string LastChangedName = "LastChangedName";

    /// <summary>
    /// 24 × 60 × 60 × 1000, in the same unit as the stored timestamp.
    /// </summary>
    private const double DayMilliseconds = 86_400_000;

    private readonly List<StatsHudHandler> _statsList = [];
    private TimerRoutine? _nameTimer;

    public required Popup popup { get; init; }

    public required UserPictureHUD m_pictureHud { get; init; }

    public required Label m_displayName { get; init; }

    public required Label m_uid { get; init; }

    public required Label m_friendCode { get; init; }

    public required Label m_stars { get; init; }

    public required Label m_spins { get; init; }

    public required Label m_coins { get; init; }

    public required Node m_editName { get; init; }

    public required Node m_associateButton { get; init; }

    public required Node m_statsScroll { get; init; }

    public required Func<Node, StatsHudHandler> statsRow { get; init; }

    public required SocialManager social { get; init; }

    public required InventoryManager wallet { get; init; }

    public required ChangeDisplayNameHUDHandler nameEditor { get; init; }

    /// <summary>Opens the account link; the profile closes first.</summary>
    public required Action openLink { get; init; }

    /// <summary>
    /// The rows must exist before FillStats is answered, because it only updates rows already in
    /// the list and creates none.
    /// </summary>
    protected override void Awake()
    {
        _nameTimer = Node.AddComponent(new TimerRoutine());
        foreach (var stat in Enum.GetValues<Stats>())
        {
            var row = statsRow(m_statsScroll);
            row.SetupStats(stat);
            _statsList.Add(row);
        }
    }

    public void Open()
    {
        // The action given to the popup stops the countdown; CheckNameTimer below works out the
        // remaining time afresh from the stored timestamp on each opening.
        popup.Open(() => _nameTimer?.StopTimer());
        FillData();
        CheckNameTimer();
    }

    public void FillData()
    {
        FillSocial();
        FillStats();
    }

    public void FillSocial()
    {
        social.GetSocialInfo(info =>
        {
            if (IsDestroyed)
                return;
            m_displayName.Text = TextEscapes.DecodeUnicode(info.DisplayName ?? "");
            m_pictureHud.GetUserPicture(info, showFrame: true);
            var code = FriendCodes.Shown(info.FriendCode ?? "");
            m_friendCode.ShowLocalized(() => Localization.GetAndFormat("profile_friendCode", code));
            // Only an empty Facebook id shows the link button; a Google connection is not looked
            // at here.
            m_associateButton.SetActive(string.IsNullOrEmpty(info.FacebookId));
        });
        var id = GamesparksPlugin.Instance.UserID;
        m_uid.ShowLocalized(() => Localization.GetAndFormat("profile_id", id));
        wallet.GetResources(
            (resources, _) =>
            {
                if (IsDestroyed)
                    return;
                m_stars.Text = Whole(resources[UserResourcesKey.Exp]);
                // The function reads the cash from resources whenever it runs, whereas stars and
                // spins are written once as plain strings.
                m_coins.ShowLocalized(() =>
                    NumberFormatter.ToFormattedString(Math.Truncate(resources[UserResourcesKey.Cash]), false)
                );
                m_spins.Text = Whole(resources[UserResourcesKey.Spins]);
            },
            cashed: true,
            updateUI: true
        );
    }

    /// <summary>
    /// A statistic absent from the answer leaves its row as it was: "0" at first, or the last value
    /// shown.
    /// </summary>
    public void FillStats() =>
        UserDB.GetStats(
            stats =>
            {
                foreach (var row in _statsList)
                    if (stats.TryGetValue(row.Stats, out var value))
                        row.UpdateStats(value);
            },
            null
        );

    public void ChangeName() =>
        nameEditor.Open(
            canCancel: true,
            changed =>
            {
                if (!changed)
                    return;
                // The name is taken from the user model, not from the typed text, so the model
                // must already hold the new name when this callback runs.
                m_displayName.Text = TextEscapes.DecodeUnicode(UserModel.instance?.SocialInfo.DisplayName ?? "");
                var now = Host.Clock.UtcNow.ToUnixTimeMilliseconds();
                Host.Preferences.SetString(LastChangedName, now.ToString(CultureInfo.InvariantCulture));
                Host.Preferences.Save();
                // Run after the timestamp is stored, so the edit button disappears at once for the
                // coming day.
                CheckNameTimer();
            }
        );

    /// <summary>A network's name cannot be changed here; a chosen one can be again a day after the last change.</summary>
    public void CheckNameTimer()
    {
        // An earlier countdown must end first, or it could show the button by its own, older
        // remaining time.
        _nameTimer?.StopTimer();
        var text = Host.Preferences.GetString(LastChangedName, "0");
        // A missing or unreadable timestamp counts as 0, which puts the last change in 1970 and so
        // allows a new one.
        var last = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        social.CheckSocialConnections(
            (facebook, google) =>
            {
                if (IsDestroyed)
                    return;
                if (facebook || google)
                {
                    m_editName.SetActive(false);
                    return;
                }
                // A change made 20 hours ago leaves 86,400,000 - 72,000,000 = 14,400,000 ms, so
                // the button stays hidden for 4 more hours.
                var remaining = last + DayMilliseconds - Host.Clock.UtcNow.ToUnixTimeMilliseconds();
                if (remaining <= 0)
                {
                    m_editName.SetActive(true);
                    return;
                }
                m_editName.SetActive(false);
                _nameTimer?.StartTimer(
                    1,
                    elapsed =>
                    {
                        // Elapsed is taken as seconds since the previous tick and cut to whole
                        // milliseconds: with 1,500 left, a tick of 1 leaves 500 and the next gives
                        // -500, which shows the button and stops the timer.
                        remaining -= Math.Truncate(elapsed * 1000);
                        if (remaining > 0)
                            return;
                        m_editName.SetActive(true);
                        _nameTimer.StopTimer();
                    }
                );
            }
        );
    }

    /// <summary>
    /// Drops the fraction without rounding and adds no group separators: 1234.9 becomes "1234".
    /// </summary>
    private static string Whole(double value) => Math.Truncate(value).ToString(CultureInfo.InvariantCulture);
}
