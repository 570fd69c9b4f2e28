using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Steal;

/// <summary>One of the three islands of a steal: its owner's panel with the coins it hides, and its choose button.</summary>
public sealed class CashKingIsland : MVCElement
{
    private const float ShrinkDelay = 1.2f;
    private const float ShrinkSeconds = 0.5f;
    private const float HiddenAfter = 3.25f;

    public required int number { get; init; }

    public required Island island { get; init; }

    public required Button chooseButton { get; init; }

    public required Label ownerName { get; init; }

    public required Label coinsText { get; init; }

    /// <summary>The coins panel, hidden until the reveal.</summary>
    public required Node coinsPanel { get; init; }

    /// <summary>The crown over the king's island, shown at the reveal.</summary>
    public required Node crown { get; init; }

    /// <summary>The box the island's ground fills within its slot.</summary>
    public required RectF groundBox { get; init; }

    public long money { get; set; }

    public bool isCashKing { get; set; }

    public bool wasNotSelected { get; set; }

    public bool wasCaughtOnEasySteal { get; set; }

    /// <summary>Where the slot stands while in play; known from its first exit.</summary>
    private Vector3? _rest;

    /// <summary>Canvas units between the pet's ears and its owner's name over it.</summary>
    private const float OverThePet = 16;

    // Where the name and the crown rest while no pet stands on the island; taken before either first moves.
    private (Vector3 Name, Vector3 Crown)? _labelsRest;

    private (Vector3 Name, Vector3 Crown) LabelsRest => _labelsRest ??= (ownerName.Node.Position, crown.Position);

    protected override void Awake() => chooseButton.Clicked += Choose;

    /// <summary>
    /// The pet stands on the island with its feet at <paramref name="feet"/> (world units) and is
    /// <paramref name="height"/> tall: the owner's name, and the crown over it, rise clear of its head.
    /// </summary>
    public void MakeRoomFor(Vector3 feet, float height)
    {
        var ears = Node.InverseTransformPoint(feet).Y + height;
        var rest = LabelsRest;
        var lift = ears + OverThePet + ownerName.Node.Size.Y / 2 - rest.Name.Y;
        if (lift <= 0)
            return;
        ownerName.Node.Position = rest.Name + new Vector3(0, lift, 0);
        crown.Position = rest.Crown + new Vector3(0, lift, 0);
    }

    /// <summary>
    /// The slot holds its place until the wheel comes back, then leaves by the right edge beside it, its name,
    /// crown and coins with it (<see cref="LeavesBeside"/>).
    /// </summary>
    public void LeaveBeside(Node wheelPanel) => LeavesBeside.Start(Node, wheelPanel, _rest ??= Node.Position);

    private IEnumerable<Node> Labels => [ownerName.Node, crown, coinsPanel];

    /// <summary>The tutorial's binding: the pick is settled as the tutorial's guess, which pays and stores no raid.</summary>
    public bool isTutorialBinding { get; private set; }

    public void SetButtonActionToTutorial() => isTutorialBinding = true;

    /// <summary>The tutorial's pick shows: the button is there and takes a tap.</summary>
    public void ShowTutorialButton()
    {
        chooseButton.Node.SetActive(true);
        chooseButton.Interactable = true;
    }

    public void SetButtonAction()
    {
        isTutorialBinding = false;
        if (wasCaughtOnEasySteal)
            return;
        chooseButton.Node.SetActive(true);
        chooseButton.Interactable = true;
    }

    public void SetInteractiveButton(bool interactable) =>
        chooseButton.Interactable = interactable && !wasCaughtOnEasySteal;

    public void UpdateHUD(SocialInfo social)
    {
        ownerName.Text = social.DisplayName ?? "";
        var shown = money;
        coinsText.ShowLocalized(() => RaidTexts.Amount(shown));
    }

    /// <summary>Fits the island's ground to its slot once its look has loaded.</summary>
    public void FitIsland()
    {
        Islands.Looks.IslandFit.Fit(island, groundBox);
        _scale = island.Node.Scale;
    }

    /// <summary>
    /// The island's coins, as the count shows them; the panel and the owner's name pop up the first time. The
    /// name waits for the reveal: the king's card names the king, so a named island would give the guess away.
    /// </summary>
    public void ShowCoins(long amount)
    {
        coinsText.ShowLocalized(() => RaidTexts.Amount(amount));
        if (coinsPanel.ActiveSelf)
            return;
        foreach (var part in new[] { coinsPanel, ownerName.Node })
        {
            part.SetActive(true);
            part.Scale = new Vector3(0.6f);
            part.ScaleTo(Vector3.One, 0.32f).SetEase(Ease.OutBack);
        }
    }

    /// <summary>The king's crown drops onto its island.</summary>
    public void ShowCrown()
    {
        crown.SetActive(true);
        crown.Scale = new Vector3(0.4f);
        crown.ScaleTo(Vector3.One, 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>The island's middle in world units, where its effects play.</summary>
    public Vector3 Middle => island.Node.WorldPosition;

    public void DeactivateOnEasySteal()
    {
        wasCaughtOnEasySteal = true;
        chooseButton.Interactable = false;
        chooseButton.Node.SetActive(false);
        RaidCues.Sound("Steal_EasyStealActivate");
        island.Node.ScaleTo(new Vector3(0.001f), ShrinkSeconds).SetDelay(ShrinkDelay).SetEase(Ease.OutSine);
        Invoke(
            () =>
            {
                if (wasCaughtOnEasySteal)
                    island.Node.SetActive(false);
            },
            HiddenAfter
        );
    }

    public void ResetCashKingIsland()
    {
        // The pick shows only once the steal binds it: a tap while the islands sail in must not settle a guess.
        chooseButton.Interactable = false;
        chooseButton.Node.SetActive(false);
        wasNotSelected = false;
        isCashKing = false;
        wasCaughtOnEasySteal = false;
        money = 0;
        island.Node.Scale = _scale;
        island.Node.SetActive(true);
        LeavesBeside.Stop(Node);
        if (_rest is { } rest)
        {
            Node.KillTweens();
            Node.Position = rest;
        }
        foreach (var label in Labels)
        {
            label.Scale = Vector3.One;
            label.SetActive(false);
        }
        (ownerName.Node.Position, crown.Position) = LabelsRest;
    }

    private Vector3 _scale = Vector3.One;

    private void Choose()
    {
        chooseButton.Interactable = false;
        app.InGamePlayNotify(
            isTutorialBinding
                ? MVCNotifications.StealIsland.CashKingDummyGuessSelected
                : MVCNotifications.StealIsland.CashKingGuessSelected,
            Node,
            [this]
        );
    }
}
