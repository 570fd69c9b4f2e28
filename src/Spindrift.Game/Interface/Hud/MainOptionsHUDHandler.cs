using System.Globalization;
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Hud;

/// <summary>
/// The side menu that slides in from the left: the player's name, the island's progress, stars, spins and coins,
/// and the menu's entries with their badges. It rests open (+w/2), closed (−w/2) or hidden (−2w); while it slides
/// the menu button does not take taps.
/// </summary>
public sealed class MainOptionsHUDHandler : MVCElement, ISideMenu
{
    public const string Screen = "MainOptions";
    public const float SlideSeconds = 0.5f;
    public const float SettleSeconds = 0.6f;

    private int _moves;

    private bool _showingNotifications = true;

    /// <summary>Some feature flag is set; the badge shows it unless the strip is hidden.</summary>
    private bool _anyFlag;

    public required Node panelRect { get; init; }

    public required Button mainButton { get; init; }

    public required Label userName { get; init; }

    public required Label starsTxt { get; init; }

    public required Label spinsTxt { get; init; }

    public required Label cashTxt { get; init; }

    public required Slider progressionMap { get; init; }

    public required Node genericNotificationIcon { get; init; }

    /// <summary>One badge per feature flag, in flag order; entries of features not built have none.</summary>
    public required IReadOnlyList<Node?> genericNotificationIcons { get; init; }

    public required IReadOnlyList<Node> listToDeactivate { get; init; }

    /// <summary>The dim veil behind the open menu; a tap on it closes the menu.</summary>
    public required Node overlay { get; init; }

    public required IHudWallet Wallet { get; init; }

    public required IPlayerProfile Profile { get; init; }

    /// <summary>The share of the island built, 0 to 1.</summary>
    public Func<float> IslandProgress { get; init; } = () => 0;

    /// <summary>The play model's notification flags: idle bank, affordable building, keys, friends, shop, pets, daily.</summary>
    public Func<IReadOnlyList<bool>> Flags { get; set; } = () => [];

    public bool IsOpen { get; private set; }

    public bool showingNotifications => _showingNotifications;

    public bool ButtonReady => mainButton.Node.ActiveInHierarchy && mainButton.IsInteractable;

    protected override void Start() => SetPanelsActive(false);

    /// <summary>Opens the menu, filled: the menu snapshot, the back key closes it.</summary>
    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        var services = PopupServices.Of(Host);
        services.SetScreen(Screen);
        services.AddBackButtonPriority(Close);
        var sound = SoundManager.instance;
        sound?.TransitionAudioSnapshots(Snapshots.Menu, sound.shortSnapshotTransitionTime, isSaving: true);
        FillDataOptionsMenu();
        MovePanel(goOpen: true, goHide: false, instant: false);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        var services = PopupServices.Of(Host);
        services.RemoveBackButtonPriority(Close);
        services.BackPreviousScreen();
        var sound = SoundManager.instance;
        sound?.TransitionBackSnapshot(sound.shortSnapshotTransitionTime);
        MovePanel(goOpen: false, goHide: false, instant: false);
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void FillDataOptionsMenu()
    {
        SetPanelsActive(true);
        Profile.GetDisplayName(name =>
        {
            if (!Node.IsDestroyed)
                userName.Text = TextEscapes.DecodeUnicode(name);
        });
        progressionMap.Value = Math.Clamp(IslandProgress(), 0, 1);
        Wallet.Read(HudResource.Stars, v => starsTxt.Text = Whole(v));
        Wallet.Read(HudResource.Spins, v => spinsTxt.Text = Whole(v));
        // Coins are written whole and exact, however large.
        Wallet.Read(HudResource.Coins, v => cashTxt.Text = NumberFormatter.ToFormattedString(Math.Truncate(v), false));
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
        if (goOpen)
            overlay.SetActive(true);
        if (instant)
        {
            panelRect.KillTweens();
            panelRect.Position = target;
            Settle(goOpen);
            return;
        }
        panelRect.KillTweens();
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

    public void TryToShowGenericNotificationIcon()
    {
        var flags = Flags();
        if (flags.Count > 0)
            _anyFlag = flags.Any(f => f);
        genericNotificationIcon.SetActive(_anyFlag && _showingNotifications);
        for (var i = 0; i < flags.Count && i < genericNotificationIcons.Count; i++)
            genericNotificationIcons[i]?.SetActive(flags[i]);
    }

    public void ShowNotifications(bool show)
    {
        if (show == _showingNotifications)
            return;
        _showingNotifications = show;
        genericNotificationIcon.SetActive(_anyFlag && show);
    }

    private void Settle(bool opened)
    {
        if (!opened)
        {
            SetPanelsActive(false);
            overlay.SetActive(false);
        }
        mainButton.Interactable = true;
    }

    private static string Whole(double value) => Math.Truncate(value).ToString(CultureInfo.InvariantCulture);
}
