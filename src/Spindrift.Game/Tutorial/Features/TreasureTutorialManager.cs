using System.Numerics;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Keys;
using Spindrift.Game.Collection.Room;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Tutorial.Hand;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tutorial.Features;

/// <summary>
/// The treasure room's one-time tutorial: the key store fills, the turtle explains the room in three lines and the
/// hand points at the claim button; the claim ends it and marks it seen, so it never comes back.
/// </summary>
public sealed class TreasureTutorialManager : MVCElement
{
    public static readonly string[] Texts = ["tutorial_treasure_1a", "tutorial_treasure_1b", "tutorial_treasure_1c"];

    private const string SleepingLoop = "Play_Turtle_Sleeping";
    private const float SleepingPause = 0.5f;

    public required TutorialMessageHUD treasureTutorialMessageHUD { get; init; }

    public required TutorialHandManager treasureTutorialHandManager { get; init; }

    public required TreasuresHUDHandler Room { get; init; }

    public required TreasuresModel Model { get; init; }

    private InteractionManager? Touches => app.hudManager?.interactionManager;

    /// <summary>Starts at the room's first opening: a full store, and the turtle speaks.</summary>
    public void StartTreasureTutorial()
    {
        if (Touches is { } touches)
            touches.BlockBackButton = true;
        Model.SecondsToKey = Math.Max(0, Model.SecondsToCraftKey * Model.MaxKeysToClaimBase);
        var texts = Texts.Select(Localization.GetText).ToList();
        var sound = SoundManager.instance;
        sound?.PlaySoundEffect("Play_Turtle_Tutorial");
        Invoke(() => SoundManager.instance?.StopLoopingFX(SleepingLoop), SleepingPause);
        treasureTutorialMessageHUD.OpenTutorialMessage(texts, OnTutorialMessagesOver);
    }

    /// <summary>The speech is over: only the hand, on the claim button, takes a tap.</summary>
    public void OnTutorialMessagesOver()
    {
        Touches?.DisableAllTouches();
        FeatureTutorialPanel.Point(
            treasureTutorialHandManager,
            Room.Parts.keyClaimButton.Node,
            Vector3.Zero,
            ClaimKeys
        );
        SoundManager.instance?.PlaySoundEffect(SleepingLoop);
    }

    /// <summary>The hand's tap: the keys are claimed as the room claims them, and the tutorial is over for good.</summary>
    public void ClaimKeys()
    {
        Room.ClaimKeys();
        Node.Destroy();
        if (Touches is { } touches)
        {
            touches.EnableAllTouches();
            touches.DisableGestures();
            touches.BlockBackButton = false;
        }
        UserDB.UpdateInGameTutorial(InGamePlayTutorial.TreasureScreen);
    }
}
