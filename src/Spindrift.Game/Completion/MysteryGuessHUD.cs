using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Completion;

/// <summary>
/// The building guess's panel over a finished island: the prompt, one mark per guess (empty, right or wrong), the
/// chest at stake, and the result once the guessing is over.
/// </summary>
public sealed class MysteryGuessHUD : MVCElement
{
    public const string EmptyMark = "ui/guess-mark-empty";
    public const string RightMark = "ui/guess-mark-right";
    public const string WrongMark = "ui/guess-mark-wrong";

    /// <summary>Seconds into the chest's "evolve_full" clip at which it takes the better kind's look.</summary>
    private const float EvolveAt = 1.56f;

    public const string EvolveEffect = "Fx_ChestEvolve";

    /// <summary>The panel itself, shown while the guess runs.</summary>
    public required Node Panel { get; init; }

    public required IReadOnlyList<Image> slots { get; init; }

    public required Label findMystery { get; init; }

    public required Label mysteryFound { get; init; }

    public required Label mysteryNotFound { get; init; }

    public required ChestRigs chestSpine { get; init; }

    /// <summary>The chest's own effects, riding on it.</summary>
    public required EffectStage Effects { get; init; }

    /// <summary>The chest kind the finished island gives, read when the panel opens.</summary>
    public required Func<Chest> RewardKind { get; init; }

    /// <summary>The guesses already made on this island.</summary>
    public required Func<int> Tries { get; init; }

    /// <summary>The next mark to set.</summary>
    public int currentSlot { get; private set; }

    public bool IsShown => Panel.ActiveSelf;

    /// <summary>The panel opens on the prompt, the guesses already made (before a restart) marked wrong.</summary>
    public void StartMysteryHUD()
    {
        mysteryFound.Node.SetActive(false);
        mysteryNotFound.Node.SetActive(false);
        findMystery.Node.SetActive(true);
        SetInitialChestSpineSkin();
        chestSpine.Node.SetActive(true);
        Panel.SetActive(true);
        PopulateMysteryHUD();
    }

    public void PopulateMysteryHUD()
    {
        currentSlot = 0;
        foreach (var slot in slots)
            slot.PictureKey = EmptyMark;
        for (var i = 0; i < Math.Min(Tries(), slots.Count); i++)
            Mark(WrongMark);
    }

    /// <summary>The chest of the island's own reward kind, before any guess has bettered it.</summary>
    public void SetInitialChestSpineSkin() => SetChestSkin(RewardKind());

    public void SetChestSkin(Chest kind)
    {
        chestSpine.SetChestSkin(new RegularChest(kind), null);
        chestSpine.Play("openable", loop: true);
    }

    public void WrongGuess()
    {
        Mark(WrongMark);
        Play("Play_ChoiceError");
    }

    /// <summary>
    /// The chest grows into the better kind, and the mark says the treasure is found. The growth runs on the
    /// application, so that it ends even when the panel goes before it.
    /// </summary>
    public void RightGuess()
    {
        Play("Play_ChoiceCorrect");
        var s = new MethodSequencer();
        s.AddToQueue(SetAnimationEvolve);
        s.AddToQueue(PlayEvolveFX);
        s.AddToQueue(EvolveChestSkin, EvolveAt);
        s.AddToQueue(() => Play("Play_ChestUpgrade"));
        s.StartSequence(app);
        ShowResult(found: true);
        Mark(RightMark);
    }

    public void SetAnimationEvolve() => chestSpine.Play("evolve_full", loop: false);

    /// <summary>The sparkle of the chest growing, under the chest.</summary>
    public void PlayEvolveFX() => Effects.Play(EvolveEffect);

    /// <summary>The better kind's look, caught up to the point of the clip where it takes over.</summary>
    public void EvolveChestSkin()
    {
        chestSpine.SetChestSkin(new RegularChest(RewardKind() + 1), null);
        chestSpine.Current?.Play(0, "evolve_full", loop: false);
        chestSpine.Current?.Advance(EvolveAt);
    }

    /// <summary>The prompt gives way to the result.</summary>
    public void ShowResult(bool found)
    {
        findMystery.Node.SetActive(false);
        mysteryFound.Node.SetActive(found);
        mysteryNotFound.Node.SetActive(!found);
    }

    public void HideResults()
    {
        mysteryFound.Node.SetActive(false);
        mysteryNotFound.Node.SetActive(false);
    }

    /// <summary>The panel goes, and every mark is empty again for the next island.</summary>
    public void DeactivateHUD()
    {
        foreach (var slot in slots)
            slot.PictureKey = EmptyMark;
        currentSlot = 0;
        Hide();
    }

    public void Hide()
    {
        findMystery.Node.SetActive(false);
        HideResults();
        chestSpine.Node.SetActive(false);
        Panel.SetActive(false);
    }

    private void Mark(string picture)
    {
        if (currentSlot >= slots.Count)
            return;
        slots[currentSlot].PictureKey = picture;
        currentSlot++;
    }

    private static void Play(string sound) => SoundManager.instance?.PlaySoundEffect(sound);
}
