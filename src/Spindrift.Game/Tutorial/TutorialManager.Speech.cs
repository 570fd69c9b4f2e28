/*
 * Speaks one message of the tutorial: the keys become texts, the speaker and first clip choose a
 * sound, and the character's own box shows the lines. The callback carries the script onward, as
 * when BackFromRevenge chains the rival's speech to Sage's and then to TutorialOver.
 */
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Tutorial;

// Speech: the speaker's box opens on the texts of the keys, with the speaker's sound.
public sealed partial class TutorialManager
{
    public void ShowMessagePopup(
        TutorialCharacter character,
        IReadOnlyList<string> localizationKeys,
        Action? callBackAction
    ) => ShowMessagePopup(character, localizationKeys, [], callBackAction);

    public void ShowMessagePopup(
        TutorialCharacter character,
        IReadOnlyList<string> localizationKeys,
        IReadOnlyList<string> animationKeys,
        Action? callBackAction
    )
    {
        var texts = localizationKeys.Select(Localization.GetText).ToList();
        if (SpeakerSound(character, animationKeys) is { } sound)
            SoundManager.Running.PlaySoundEffect(sound);
        // Without a box nothing could be closed to continue, so the callback runs at once and the
        // script does not stall.
        if (!tutorialMessageHUD.TryGetValue(character, out var box))
        {
            Host.Log.Error("tutorial", $"{character} has no speech box.");
            callBackAction?.Invoke();
            return;
        }
        box.PlaceOverPopup(islands.Construction.BuildPopUp.IsOpen);
        box.OpenTutorialMessage(texts, animationKeys, callBackAction);
    }

    /// <summary>Sage's hoot; for the rival, the first clip decides, tested in this order, case-sensitively.</summary>
    public static string? SpeakerSound(TutorialCharacter character, IReadOnlyList<string> animationKeys)
    {
        if (character == TutorialCharacter.Sage)
            return "Play_Owl_Tutorial";
        // The overload without clips passes an empty list, so a rival speaking through it is
        // silent.
        if (animationKeys.Count == 0)
            return null;
        var first = animationKeys[0];
        // "story_panic" gives Grimfin_Panic, while "story_desapointed_idle" in first place would
        // give null, its lowercase "idle" not matching.
        return first.Contains("laugh", StringComparison.Ordinal) ? "Grimfin_Laugh"
            : first.Contains("handOver", StringComparison.Ordinal) ? "Grimfin_Demand"
            : first.Contains("panic", StringComparison.Ordinal) ? "Grimfin_Panic"
            : first.Contains("Idle", StringComparison.Ordinal) ? "Grimfin_Idle"
            : null;
    }
}
