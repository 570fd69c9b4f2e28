using System.Globalization;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.PlayLoop;

namespace Spindrift.Game.Wheel.Targets;

/// <summary>One entry of the target chooser: the player's name and stars, what matters for the choice, and a button.</summary>
public sealed class AttackSocialHUDHandler : Component
{
    public required Label nameText { get; init; }

    public required Label starsText { get; init; }

    /// <summary>The attacks a revenge target made, or the no-buildings note of a friend's island.</summary>
    public required Label descriptionText { get; init; }

    public required Label amountStolenText { get; init; }

    public required Button btnChoose { get; init; }

    public string UserId { get; private set; } = "";

    private Action? _choose;

    protected override void Awake() => btnChoose.Clicked += () => _choose?.Invoke();

    public void Fill(string userId, SocialInfo social, long stars, Action choose)
    {
        UserId = userId;
        nameText.Text = social.DisplayName ?? "";
        starsText.Text = stars.ToString(CultureInfo.InvariantCulture);
        _choose = choose;
    }

    public void SetAttacksAmount(int attacks) =>
        descriptionText.Text = "×" + attacks.ToString(CultureInfo.InvariantCulture);

    public void SetIslandDescription(bool hasBuildings)
    {
        if (hasBuildings)
            descriptionText.Text = "";
        else
            descriptionText.ShowKey(RaidTexts.NoBuildings);
    }

    /// <summary>The coins the player took from us, grouped; "-" when none.</summary>
    public void SetStolenAmountText(long amount)
    {
        if (amount > 0)
            amountStolenText.ShowLocalized(() => RaidTexts.Format(RaidTexts.StoleAmount, RaidTexts.Amount(amount)));
        else
            amountStolenText.Text = "-";
    }
}
