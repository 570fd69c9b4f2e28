using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// The idle islands' one-time tutorial: the cat tells how workers fill the bank, in four lines. It is marked seen
/// as it starts; once read, the panel steps aside and the screen takes touches and swipes again.
/// </summary>
public sealed class IdleTutorialManager : MVCElement
{
    public static readonly string[] Texts =
    [
        "tutorial_idle_1a",
        "tutorial_idle_1b",
        "tutorial_idle_1c",
        "tutorial_idle_1d",
    ];

    public required TutorialMessageHUD idleTutorialMessageHUD { get; init; }

    public void StartIdleTutorial() => SetupMessageHUD();

    public void SetupMessageHUD()
    {
        var texts = Texts.Select(Localization.GetText).ToList();
        SoundManager.instance?.PlaySoundEffect("Play_Cat_Tutorial");
        idleTutorialMessageHUD.OpenTutorialMessage(texts, () => Node.SetActive(false));
        UserDB.UpdateInGameTutorial(InGamePlayTutorial.IdleScreen);
    }

    /// <summary>However the panel goes, with its last line or with the screen, the touches come back.</summary>
    protected override void OnDisable() => MVCApplication.instance?.hudManager?.interactionManager?.EnableAllTouches();
}
