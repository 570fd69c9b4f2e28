using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Targets;

/// <summary>One entry of the target chooser: the player's name and stars, what matters for the choice, and a button.</summary>
public sealed class AttackSocialHUDHandler : SocialHUDHandler
{
    private const string AttackedYou = "attack_raidedYou";
    private const string StoleNothing = "attack_friends_stoleNothing";

    /// <summary>
    /// What marks the entry out: the attacks a revenge target made on us, the no-buildings note of a friend's island,
    /// or, on the first entry, that the game offered this island.
    /// </summary>
    public required Label descriptionText { get; init; }

    public required Label amountStolenText { get; init; }

    public required Button btnChoose { get; init; }

    private Action? _choose;

    protected override void Awake() => btnChoose.Clicked += () => _choose?.Invoke();

    public void Fill(string userId, SocialInfo social, long stars, Action choose, bool keepPicture = false)
    {
        StartSocialPanel(userId, social, keepPicture);
        SetUserStars(stars);
        _choose = choose;
    }

    /// <summary>A raider who only stole has no attacks to count; the stolen coins say it all.</summary>
    public void SetAttacksAmount(int attacks)
    {
        if (attacks > 0)
            descriptionText.ShowLocalized(() => RaidTexts.Format(Localization.Counted(AttackedYou, attacks), attacks));
        else
            Blank(descriptionText);
    }

    public void SetIslandDescription(bool hasBuildings)
    {
        if (hasBuildings)
            Blank(descriptionText);
        else
            descriptionText.ShowKey(RaidTexts.NoBuildings);
    }

    /// <summary>The coins the player took from us, grouped, or the words for none.</summary>
    public void SetStolenAmountText(long amount)
    {
        if (amount > 0)
            amountStolenText.ShowLocalized(() => RaidTexts.Format(RaidTexts.StoleAmount, RaidTexts.Amount(amount)));
        else
            amountStolenText.ShowKey(StoleNothing);
    }

    /// <summary>An entry that is no raider of ours: the stolen field stays empty.</summary>
    public void ClearStolenAmount() => Blank(amountStolenText);

    /// <summary>Empty through the localized path, so that a change of language does not bring old words back.</summary>
    private static void Blank(Label label) => label.ShowLocalized(() => "");
}
