using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using N = Spindrift.Game.App.MVCNotifications.IslandIdle;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// The hire panel: the island's five worker places, those filled ticked, the next one for sale at its price (green
/// when the coins cover it, gold when the gems must help), the later ones dark and grey; and what the island earns a
/// day now and with one more worker.
/// </summary>
public sealed class BuyWorkerHUDHandler : MVCElement
{
    private const string ButtonSound = "Play_ButtonPressGeneric";

    private Action? _closed;

    public required Popup Popup { get; init; }

    public required IslandsIdleModel Model { get; init; }

    public required IReadOnlyList<Label> priceTexts { get; init; }

    public required IReadOnlyList<Node> priceBoxes { get; init; }

    public required IReadOnlyList<Node> checkMarks { get; init; }

    public required IReadOnlyList<Image> workerImages { get; init; }

    public required IReadOnlyList<Button> workerButtons { get; init; }

    public required Label earningCurrent { get; init; }

    public required Label earningNext { get; init; }

    /// <summary>A tap beside the panel closes it.</summary>
    public required Button pnlOverlay { get; init; }

    public int Island { get; private set; }

    public bool IsOpen => Popup.IsOpen;

    protected override void Awake()
    {
        pnlOverlay.Clicked += CloseBuyWorkersPanel;
        for (var k = 0; k < workerButtons.Count; k++)
            workerButtons[k].Clicked += ClickBuyWorkerAction;
    }

    /// <summary>Opens on <paramref name="island"/>; <paramref name="closed"/> runs when it closes without a hire.</summary>
    public void Open(int island, Action closed)
    {
        Island = island;
        _closed = closed;
        Popup.Open(OnClosed);
        SetPrices();
        SetEstimates();
        SetLocks();
        var sound = SoundManager.Running;
        sound.TransitionAudioSnapshots(Snapshots.MyIslandsOverlay, sound.shortSnapshotTransitionTime, isSaving: false);
    }

    public void CloseBuyWorkersPanel()
    {
        if (!Popup.IsOpen)
            return;
        SoundManager.Running.PlaySoundEffect(ButtonSound);
        Popup.Close();
    }

    private void OnClosed()
    {
        var sound = SoundManager.Running;
        sound.TransitionAudioSnapshots(Snapshots.MyIslands, sound.shortSnapshotTransitionTime, isSaving: false);
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    /// <summary>The place's button: the next worker of the island the panel shows.</summary>
    public void ClickBuyWorkerAction()
    {
        var island = Island;
        _closed = null;
        app.InGamePlayNotify(N.trytoBuyWorker, null, [island]);
    }

    private void SetPrices()
    {
        var hired = Model.WorkersOn(Island);
        for (var k = 0; k < priceTexts.Count; k++)
        {
            var done = k < hired;
            priceBoxes[k].SetActive(!done);
            checkMarks[k].SetActive(done);
            workerButtons[k].Node.SetActive(k == hired);
            var price = Model.GetWorkerPrice(Island, k);
            priceTexts[k].ShowLocalized(() => NumberFormatter.ToFormattedString(price, false));
        }
    }

    private void SetEstimates()
    {
        var now = IslandsIdleUtils.GetTotalGoldGeneratedPerDayWithIsland(Model, Island);
        var next = IslandsIdleUtils.GetNextTotalGoldGeneratedPerDayWithIsland(Model, Island);
        earningCurrent.ShowLocalized(() => PerDay(IdleTexts.Now, now));
        earningNext.ShowLocalized(() => PerDay(IdleTexts.Next, next));
    }

    private static string PerDay(string key, long rate) =>
        Localization.GetAndFormat(
            key,
            NumberFormatter.ToFormattedString(rate, false) + "/" + Localization.GetText(IdleTexts.PerDay)
        );

    /// <summary>Only the next place sells; its price is green when the coins cover it. Places past it are dark.</summary>
    private void SetLocks()
    {
        var hired = Model.WorkersOn(Island);
        var price = Model.GetWorkerPrice(Island, hired);
        InventoryManager.Running.GetResource(
            UserResourcesKey.Cash,
            coins =>
            {
                for (var k = 0; k < workerButtons.Count; k++)
                {
                    workerButtons[k].Interactable = k == hired;
                    workerImages[k].Color = k <= hired ? Color.White : Palette.Ink;
                    var fill =
                        k != hired ? Palette.Stone.Shade
                        : coins >= price ? Palette.Leaf.Shade
                        : Palette.Gold.Shade;
                    priceTexts[k].Look = priceTexts[k].Look with { Fill = fill };
                }
            }
        );
    }
}
