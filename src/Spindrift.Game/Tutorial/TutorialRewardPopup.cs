using Spindrift.Engine.Text;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Tutorial;

/// <summary>The tutorial's last popup: the spins and gems normal play begins with, and the button that claims them.</summary>
public sealed class TutorialRewardPopup : MVCElement
{
    public required Popup popup { get; init; }

    public required Label m_tutorialRewardSpinsText { get; init; }

    public required Label m_tutorialRewardGemsText { get; init; }

    private Action? _claim;

    public bool IsOpen => popup.IsOpen;

    public void Show(int spins, int gems, Action claim)
    {
        _claim = claim;
        m_tutorialRewardSpinsText.ShowLocalized(() =>
            Localization.GetAndFormat(
                "tutorial_complete_spins",
                NumberFormatter.ToFormattedString(spins, shorten: false)
            )
        );
        m_tutorialRewardGemsText.ShowLocalized(() =>
            Localization.GetAndFormat("tutorial_complete_gems", NumberFormatter.ToFormattedString(gems, shorten: false))
        );
        popup.Open();
    }

    /// <summary>The claim button: the popup's one way out.</summary>
    public void Claim()
    {
        var claim = _claim;
        _claim = null;
        claim?.Invoke();
    }

    public void Hide() => popup.Close();
}
