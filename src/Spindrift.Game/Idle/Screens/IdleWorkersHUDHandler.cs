using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Islands;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// The workers panel under the carousel: the island's name, its five slots with their workers, its daily rate and
/// the button to the hire panel. A page that is locked, or the player's own island, shows its name alone.
/// </summary>
public sealed class IdleWorkersHUDHandler : MVCElement
{
    private const float StarDelay = 0.75f;
    private const float StarSoundDelay = 0.7f;
    private const string StarSound = "Build_SpawnStar";

    public required IslandsIdleModel Model { get; init; }

    public required IReadOnlyList<Image> slotsImages { get; init; }

    public required string populatedSlotImage { get; init; }

    public required string emptySlotImage { get; init; }

    public required Label islandNameText { get; init; }

    public required Label dailyValueText { get; init; }

    /// <summary>Says why a page has no slots: the island is the player's own, still ahead, or not made yet.</summary>
    public required Label hintText { get; init; }

    public required Button openButton { get; init; }

    /// <summary>The daily-rate box with the hire button.</summary>
    public required Node amountHUD { get; init; }

    /// <summary>The slots and their workers.</summary>
    public required Node workersPanel { get; init; }

    public required IReadOnlyList<IdleWorker> workers { get; init; }

    /// <summary>The puff each worker steps in with.</summary>
    public required IReadOnlyList<ParticleSystem> spawnFx { get; init; }

    /// <summary>The star that rises as a worker is hired.</summary>
    public required Func<Node> makeStar { get; init; }

    public required BuyWorkerHUDHandler buyWorkersHUDHandler { get; init; }

    /// <summary>The island the panel shows.</summary>
    public int Island { get; private set; }

    protected override void Awake() => openButton.Clicked += GoToBuyWorkerHUD;

    protected override void OnDisable()
    {
        if (buyWorkersHUDHandler.IsOpen)
            buyWorkersHUDHandler.CloseBuyWorkersPanel();
    }

    /// <summary>The island's name, and its slots when <paramref name="workerCount"/> is 0 or more.</summary>
    public void OpenIdleWorkerPanel(int island, int workerCount)
    {
        Island = island;
        Node.SetActive(true);
        amountHUD.SetActive(false);
        workersPanel.SetActive(true);
        if (workerCount >= 0)
            ActivateHUD(workerCount);
        else
            Hint(island == Model.IslandNumber() ? IdleTexts.HintCurrent : IdleTexts.HintLocked);
        islandNameText.ShowKey(IslandTexts.IslandName(island));
    }

    public void ShowComingSoon()
    {
        amountHUD.SetActive(false);
        Hint(IdleTexts.HintSoon);
        islandNameText.ShowKey(IdleTexts.ComingSoon);
    }

    private void Hint(string key)
    {
        HideWorkers();
        hintText.Node.SetActive(true);
        hintText.ShowKey(key);
    }

    /// <summary>The slots filled up to the island's workers, its daily rate and the hire button.</summary>
    public void ActivateHUD(int workerCount)
    {
        hintText.Node.SetActive(false);
        var full = (float)Model.piggyBankAmount == (float)Model.GetTotalPiggyBankLimit();
        for (var k = 0; k < slotsImages.Count; k++)
        {
            var hired = k < workerCount;
            slotsImages[k].Node.SetActive(true);
            slotsImages[k].PictureKey = hired ? populatedSlotImage : emptySlotImage;
            if (hired)
            {
                workers[k].index = k;
                workers[k].Activate(full);
            }
            else
                workers[k].Node.SetActive(false);
        }
        var rate = IslandsIdleUtils.GetTotalGoldGeneratedPerDayWithIsland(Model, Island);
        dailyValueText.ShowLocalized(() =>
            NumberFormatter.ToFormattedString(rate, false) + "/" + Localization.GetText(IdleTexts.Day)
        );
        amountHUD.SetActive(true);
    }

    /// <summary>No slot and no worker shows.</summary>
    public void HideWorkers()
    {
        foreach (var slot in slotsImages)
            slot.Node.SetActive(false);
        foreach (var worker in workers)
            worker.Node.SetActive(false);
    }

    public void DeactivateHUD()
    {
        amountHUD.SetActive(false);
        Node.SetActive(false);
    }

    public void GoToBuyWorkerHUD()
    {
        foreach (var worker in workers)
            worker.EnableCoinFX(false);
        amountHUD.SetActive(false);
        buyWorkersHUDHandler.Open(Island, ActivateWorkersFx);
    }

    public void ActivateWorkersFx()
    {
        if (Island < Model.IslandNumber())
            amountHUD.SetActive(true);
        foreach (var worker in workers)
            worker.EnableCoinFX(true);
    }

    /// <summary>The slots refill, the newest worker steps in with a puff and a star rises.</summary>
    public void WorkerBought(int workerCount)
    {
        ActivateHUD(workerCount);
        foreach (var worker in workers)
            worker.EnableCoinFX(true);
        if (workerCount >= 1 && workerCount <= spawnFx.Count)
            spawnFx[workerCount - 1].Play();
        Invoke(() => Star(), StarDelay);
        Invoke(() => Interface.Sound.SoundManager.Running.PlaySoundEffect(StarSound), StarSoundDelay);
    }

    private void Star()
    {
        var star = makeStar();
        workersPanel.Add(star);
        star.ScaleTo(1.2f, 0.3f).SetEase(Ease.OutBack);
        star.MoveTo(star.Position + new System.Numerics.Vector3(0, 120, 0), 0.9f)
            .SetEase(Ease.OutSine)
            .OnComplete(() => star.Destroy());
    }
}
