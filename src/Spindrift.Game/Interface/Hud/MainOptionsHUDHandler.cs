using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// The side menu that slides in from the left: the player's name, the island's progress, stars, spins and coins,
/// and the menu's entries with their badges. The screen navigation opens, closes and hides it; the panel rests
/// open (+w/2), closed (−w/2) or hidden (−2w), and while it slides the menu button does not take taps. The menu
/// button's badge counts the feature flags that are set.
/// </summary>
public sealed class MainOptionsHUDHandler : MVCElement, IOptionsMenu
{
    public const float SlideSeconds = 0.5f;
    public const float SettleSeconds = 0.6f;

    private const double PercentNudge = 1e-3;

    private int _moves;

    private bool _showingNotifications = true;

    /// <summary>How many feature flags are set; the badge shows the count unless the strip is hidden.</summary>
    private int _setFlags;

    public required Node panelRect { get; init; }

    public required Button mainButton { get; init; }

    public required Label userName { get; init; }

    public required Label starsTxt { get; init; }

    public required Label spinsTxt { get; init; }

    public required Label cashTxt { get; init; }

    public required Slider progressionMap { get; init; }

    /// <summary>The share built, written over the bar as a whole percentage.</summary>
    public required Label progressionText { get; init; }

    /// <summary>The badge on the menu button.</summary>
    public required BadgeWidget genericNotificationIcon { get; init; }

    /// <summary>One badge per feature flag, in flag order; entries of features not built have none.</summary>
    public required IReadOnlyList<Node?> genericNotificationIcons { get; init; }

    public required IReadOnlyList<Node> listToDeactivate { get; init; }

    /// <summary>The menu's entries, to which each feature adds its own.</summary>
    public required SideMenuEntries entries { get; init; }

    public required IHudWallet Wallet { get; init; }

    public required IPlayerProfile Profile { get; init; }

    /// <summary>The share of the island built, 0 to 1.</summary>
    public Func<float> IslandProgress { get; init; } = () => 0;

    /// <summary>The play model's notification flags: idle bank, affordable building, keys, friends, shop, pets, daily.</summary>
    public Func<IReadOnlyList<bool>> Flags { get; set; } = () => [];

    public bool showingNotifications => _showingNotifications;

    /// <summary>Adds a feature's flag at its fixed place in <see cref="Flags"/>, read at each refresh.</summary>
    public void AddFlag(int index, Func<bool> raised)
    {
        var flags = Flags;
        Flags = () => WithFlag(flags(), index, raised());
    }

    private static IReadOnlyList<bool> WithFlag(IReadOnlyList<bool> flags, int index, bool value)
    {
        var all = flags.ToList();
        while (all.Count <= index)
            all.Add(false);
        all[index] = value;
        return all;
    }

    public bool ButtonReady => mainButton.Node.ActiveInHierarchy && mainButton.IsInteractable;

    protected override void Start() => SetPanelsActive(false);

    public void FillDataOptionsMenu()
    {
        SetPanelsActive(true);
        Profile.GetDisplayName(name =>
        {
            if (!Node.IsDestroyed)
                userName.Text = TextEscapes.DecodeUnicode(name);
        });
        var built = Math.Clamp(IslandProgress(), 0, 1);
        progressionMap.Value = built;
        // The share is a float of stars over their total: the nudge keeps 6/25 at 24, not 23.99.
        progressionText.Text = Whole(Math.Floor(built * 100 + PercentNudge)) + "%";
        Wallet.Read(HudResource.Stars, v => starsTxt.Text = Whole(v));
        Wallet.Read(HudResource.Spins, v => spinsTxt.Text = Whole(v));
        // Coins are written whole and exact, however large.
        Wallet.Read(
            HudResource.Coins,
            v => cashTxt.ShowLocalized(() => NumberFormatter.ToFormattedString(Math.Truncate(v), false))
        );
        TryToShowGenericNotificationIcon();
    }

    public void MovePanel(bool goOpen, bool goHide, bool instant)
    {
        _moves++;
        mainButton.Interactable = false;
        var width = panelRect.Size.X;
        var x =
            goHide ? -2 * width
            : goOpen ? width / 2
            : -width / 2;
        var target = new Vector3(x, panelRect.Position.Y, panelRect.Position.Z);
        panelRect.KillTweens();
        if (instant)
        {
            panelRect.Position = target;
            Settle(goOpen);
            return;
        }
        panelRect.MoveTo(target, SlideSeconds).SetEase(Ease.InSine);
        // Only the newest move settles: a close overtaken by an open must not switch the open menu's panels off.
        var move = _moves;
        Invoke(
            () =>
            {
                if (move == _moves)
                    Settle(goOpen);
            },
            SettleSeconds
        );
    }

    public void SetPanelsActive(bool status)
    {
        foreach (var node in listToDeactivate)
            node.SetActive(status);
    }

    /// <summary>
    /// Marks the treasure room's entry, with the generic badge, until the room is visited: the end of the first play
    /// points the newcomer there, keys or not.
    /// </summary>
    public void ShowKeyButton()
    {
        _keyBadgeHeld = true;
        TryToShowGenericNotificationIcon();
    }

    /// <summary>The treasure room's mark goes; it comes back with keys to claim.</summary>
    public void DismissKeyButton()
    {
        _keyBadgeHeld = false;
        TryToShowGenericNotificationIcon();
    }

    // The key badge shown by hand, whatever the keys' flag says, until dismissed.
    private bool _keyBadgeHeld;

    public void TryToShowGenericNotificationIcon()
    {
        var flags = _keyBadgeHeld ? WithFlag(Flags(), SideMenuEntries.KeysFlag, true) : Flags();
        if (flags.Count > 0)
            _setFlags = flags.Count(f => f);
        ShowBadge();
        for (var i = 0; i < flags.Count && i < genericNotificationIcons.Count; i++)
            genericNotificationIcons[i]?.SetActive(flags[i]);
    }

    public void ShowNotifications(bool show)
    {
        if (show == _showingNotifications)
            return;
        _showingNotifications = show;
        ShowBadge();
    }

    private void ShowBadge() => genericNotificationIcon.Show(_showingNotifications ? _setFlags : 0);

    private void Settle(bool opened)
    {
        if (!opened)
            SetPanelsActive(false);
        mainButton.Interactable = true;
    }

    private static string Whole(double value) => Math.Truncate(value).ToString(CultureInfo.InvariantCulture);
}
