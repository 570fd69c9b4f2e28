using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Targets;

/// <summary>
/// The target chooser of an attack: the first target offered, the players who raided us, and our friends. A
/// choice sends "change.attack.island" with the player's id, or "back.first.attack.island" for the first.
/// </summary>
public sealed class AttackSocialList : MVCElement
{
    public required Node panel { get; init; }

    public required TabWidget revengeButton { get; init; }

    public required TabWidget friendsButton { get; init; }

    public required Node revengeContent { get; init; }

    public required Node friendsContent { get; init; }

    public required Node revengeScroll { get; init; }

    public required Node friendsScroll { get; init; }

    public required Node noFriendsPanel { get; init; }

    public required Engine.Text.Label noFriendsText { get; init; }

    public required Node loadingGroup { get; init; }

    public required AttackSocialHUDHandler firstAttackTarget { get; init; }

    public required Func<Node> listItem { get; init; }

    public required RaidTargets targets { get; init; }

    /// <summary>Sizes the panel to the number of rows its list shows.</summary>
    public required Action<int, bool> fitRows { get; init; }

    /// <summary>The target offered first, to come back to.</summary>
    public required Func<AttackTarget?> firstTarget { get; init; }

    private readonly List<Node> _entries = [];

    /// <summary>The first target's own raid on us, shown on its card rather than listed a second time.</summary>
    private Revenge? _firstRevenge;

    public bool isRevengeFilled { get; private set; }

    public bool isFriendsFilled { get; private set; }

    /// <summary>The last choice was the first target; a revenge taken after it is not one.</summary>
    public bool isFirstAttackTarget { get; private set; }

    public bool IsOpen => panel.ActiveSelf;

    protected override void Awake()
    {
        revengeButton.Button.Clicked += StartRevengeList;
        friendsButton.Button.Clicked += StartFriendAttackList;
    }

    /// <summary>
    /// Whether the revenge button opens the server's revenge list; the tutorial switches it off while it fills the
    /// list with its own rival, and back on at its end.
    /// </summary>
    public bool revengeHandlerEnabled { get; set; } = true;

    /// <summary>The revenge button's own handler: the server's list, unless switched off.</summary>
    public void RevengeButtonPressed()
    {
        if (revengeHandlerEnabled)
            StartRevengeList();
    }

    /// <summary>
    /// The tutorial's revenge list: its own rows, whose choose buttons run <paramref name="choose"/> with the
    /// row's player; <paramref name="shown"/> hears the first row's choose button and its action 0.5 s after the
    /// list shows.
    /// </summary>
    public void OverrideForTutorial(
        IReadOnlyList<Revenge> revenges,
        string portrait,
        Action<SocialInfo> choose,
        Action<Node, Action> shown
    )
    {
        Open(revenge: true);
        EnableFriendsButton(false);
        firstAttackTarget.Node.SetActive(false);
        foreach (var entry in _entries)
            entry.Destroy();
        _entries.Clear();
        var rows = new List<(AttackSocialHUDHandler Row, Action Choose)>();
        foreach (var revenge in revenges)
        {
            var row = NewEntry(revengeContent);
            ShowRevenge(row, revenge);
            row.userPicture.LoadPictureFromSprite(portrait);
            var social = revenge.SocialInfo;
            void Chosen() => choose(social);
            row.Fill(revenge.Id, social, (long)revenge.Exp, Chosen, keepPicture: true);
            rows.Add((row, Chosen));
        }
        isRevengeFilled = true;
        Show(revenge: true);
        if (rows.Count > 0)
            Invoke(() => shown(rows[0].Row.btnChoose.Node, rows[0].Choose), TutorialHandDelay);
    }

    private const float TutorialHandDelay = 0.5f;

    // The tabs held shut, whatever a list's loading does with them.
    private bool _friendsLocked;
    private bool _revengeLocked;

    /// <summary>The friends tab takes taps, or stays shut until given back.</summary>
    public void EnableFriendsButton(bool enable)
    {
        _friendsLocked = !enable;
        friendsButton.Button.Interactable = enable;
    }

    /// <summary>The revenge tab takes taps, or stays shut until given back.</summary>
    public void EnableRevengeButton(bool enable)
    {
        _revengeLocked = !enable;
        revengeButton.Button.Interactable = enable;
    }

    public void ActivateFriendsButton() => EnableFriendsButton(true);

    /// <summary>The first play's attack: the list is the rival's alone, so the friends tab is not offered.</summary>
    public void PrepareForTutorial() => friendsButton.Node.SetActive(false);

    /// <summary>The friends tab back in its place beside the revenge tab.</summary>
    public void ResetPanelInformationAfterTutorial() => friendsButton.Node.SetActive(true);

    public void StartRevengeList()
    {
        Open(revenge: true);
        SetupFirstTarget();
        if (isRevengeFilled)
        {
            Show(revenge: true);
            return;
        }
        targets.GetRevengeList(
            list =>
            {
                foreach (var revenge in list.Where(r => r.MayAttack))
                    AddRevenge(revenge);
                isRevengeFilled = true;
                Show(revenge: true);
            },
            cached: false
        );
    }

    public void StartFriendAttackList()
    {
        Open(revenge: false);
        RaidCues.Sound("Play_ButtonPressGeneric");
        if (isFriendsFilled)
        {
            Show(revenge: false);
            return;
        }
        targets.GetAttackFriendList(
            list =>
            {
                foreach (var friend in list)
                    AddFriend(friend);
                isFriendsFilled = true;
                Show(revenge: false);
            },
            cached: false
        );
    }

    public void ClosePanel()
    {
        RaidCues.Sound("Play_ButtonPressGeneric");
        panel.SetActive(false);
    }

    /// <summary>At the end of an attack: the entries go, the first target's entry stays.</summary>
    public void ClearAllLists()
    {
        foreach (var entry in _entries)
            entry.Destroy();
        _entries.Clear();
        _firstRevenge = null;
        isRevengeFilled = false;
        isFriendsFilled = false;
        panel.SetActive(false);
    }

    private void Open(bool revenge)
    {
        panel.SetActive(true);
        revengeButton.SetActive(revenge);
        friendsButton.SetActive(!revenge);
        revengeButton.Button.Interactable = false;
        friendsButton.Button.Interactable = false;
        loadingGroup.SetActive(true);
    }

    private void Show(bool revenge)
    {
        revengeButton.Button.Interactable = !_revengeLocked;
        friendsButton.Button.Interactable = !_friendsLocked;
        loadingGroup.SetActive(false);
        var empty =
            (revenge ? revengeContent : friendsContent).Children.Count == 0 && !(revenge && _firstRevenge is not null);
        noFriendsText.ShowKey(revenge ? RaidTexts.NoRevenges : RaidTexts.NoFriends);
        noFriendsPanel.SetActive(empty);
        revengeScroll.SetActive(revenge && !empty);
        friendsScroll.SetActive(!revenge && !empty);
        var content = revenge ? revengeContent : friendsContent;
        fitRows(content.Children.Count, firstAttackTarget.Node.ActiveSelf);
        Arrange(content);
    }

    private void SetupFirstTarget()
    {
        if (firstTarget() is not { } first)
        {
            firstAttackTarget.Node.SetActive(false);
            return;
        }
        firstAttackTarget.Node.SetActive(true);
        firstAttackTarget.Fill(first.OwnerId, first.Social, first.Stars, BackToFirst);
        firstAttackTarget.descriptionText.ShowKey(RaidTexts.FirstTarget);
        firstAttackTarget.ClearStolenAmount();
        if (_firstRevenge is { } revenge && revenge.Id == first.OwnerId)
            ShowRevenge(firstAttackTarget, revenge);
    }

    private void AddRevenge(Revenge revenge)
    {
        if (firstAttackTarget.Node.ActiveSelf && revenge.Id == firstAttackTarget.UserId)
        {
            _firstRevenge = revenge;
            ShowRevenge(firstAttackTarget, revenge);
            return;
        }
        ShowRevenge(NewEntry(revengeContent), revenge);
    }

    private void ShowRevenge(AttackSocialHUDHandler entry, Revenge revenge)
    {
        entry.Fill(revenge.Id, revenge.SocialInfo, (long)revenge.Exp, () => Choose(revenge.Id, isRevenge: true));
        entry.SetAttacksAmount(revenge.Attacks);
        entry.SetStolenAmountText((long)revenge.CashStolen);
    }

    /// <summary>Friends with buildings are listed first.</summary>
    private void AddFriend(AttackFriend friend)
    {
        var entry = NewEntry(friendsContent);
        var stars = (long)friend.UserResources[UserResourcesKey.Exp];
        entry.Fill(friend.Id, friend.SocialInfo, stars, () => Choose(friend.Id, isRevenge: false));
        entry.SetIslandDescription(friend.Island.HasBuildings);
        entry.ClearStolenAmount();
        if (friend.Island.HasBuildings)
            entry.Node.SetSiblingIndex(0);
    }

    private AttackSocialHUDHandler NewEntry(Node content)
    {
        var node = listItem();
        content.Add(node);
        _entries.Add(node);
        return node.GetComponent<AttackSocialHUDHandler>()!;
    }

    private void Choose(string id, bool isRevenge)
    {
        ClosePanel();
        isFirstAttackTarget = false;
        targets.IsRevengeActive = isRevenge;
        app.InGamePlayNotify(MVCNotifications.AttackIsland.changeAttackIsland, null, [id]);
    }

    private void BackToFirst()
    {
        ClosePanel();
        isFirstAttackTarget = true;
        targets.IsRevengeActive = false;
        app.InGamePlayNotify(MVCNotifications.AttackIsland.backFirstAttackIsland);
    }

    private static void Arrange(Node content) => content.GetComponent<Engine.Ui.LayoutGroup>()?.Arrange();
}
