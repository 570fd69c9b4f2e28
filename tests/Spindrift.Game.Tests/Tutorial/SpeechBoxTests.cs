/*
 * Drives the speech box and the intro pages on a bare interface stage, without a server or a
 * running game. The constructor loads the texts, builds the tutorial screens and keeps the Sage's
 * box; the tests then open texts through Say, advance the stage's time, tap, and read the result
 * from Shown, Open and the callback count. Reads and calls on the interface go through the stage's
 * Run. The speaker sounds are checked by a direct call.
 */
using Spindrift.Game.Tests.Interface;
using Spindrift.Game.Tutorial;
using Spindrift.Game.Tutorial.Intro;
using Spindrift.Game.Tutorial.Speech;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>The speech box on its own: typing, taps, the timer that moves on, and the callback.</summary>
public sealed class SpeechBoxTests : IDisposable
{
    private readonly InterfaceStage _stage = new();
    private readonly TutorialMessageHUD _box;
    /// <summary>
    /// Counts callback runs; the test class is created anew for each case, so it starts at zero.
    /// </summary>
    private int _closed;

    public SpeechBoxTests()
    {
        _stage.LoadTexts();
        _box = _stage.Run(() => TutorialScreens.Build(_stage.Canvas).Boxes[TutorialCharacter.Sage]);
        _stage.Frames(1);
    }

    public void Dispose() => _stage.Dispose();

    private string Shown => _stage.Run(() => _box.messageTextCompoment.Text);

    private bool Open => _stage.Run(() => _box.IsOpen);

    private void Say(params string[] texts) => _stage.Run(() => _box.OpenTutorialMessage(texts, () => _closed++));

    [Fact]
    public void A_tap_completes_the_typing_a_later_one_moves_on_and_the_last_closes_the_box_once()
    {
        Say("A fairly long first line that takes a while to type out", "Second");
        _stage.Seconds(0.3);
        // The button is inert for the first 0.75 s of each text: a tap then leaves the typing as it goes.
        Assert.False(_stage.Finger.CanTap("SageBox"));
        // A tap at a raw position reaches the screen although the button is inert. The text has 55
        // characters, so a count under 40 shows that the tap did not complete it.
        _stage.TapAt(360, 640);
        Assert.True(_stage.Run(() => _box.messageTextCompoment.VisibleCharacters) < 40);
        // This brings the text to about 0.9 s, past the 0.75 s in which the button is inert.
        _stage.Seconds(0.6);
        _stage.Finger.Tap("SageBox");
        Assert.True(_stage.Run(() => _box.messageTextCompoment.VisibleCharacters) > 50);
        // Moving on waits for the typewriter's hold; a tap in between does nothing.
        _stage.Frames(2);
        _stage.Finger.Tap("SageBox");
        Assert.StartsWith("A fairly", Shown);
        _stage.Seconds(0.6);
        _stage.Finger.Tap("SageBox");
        Assert.Equal("Second", Shown);
        // The second text has its own inert 0.75 s and is short enough to be typed out by now, so
        // a single tap closes the box.
        _stage.Seconds(1.5);
        _stage.Finger.Tap("SageBox");
        _stage.Frames(2);
        Assert.Equal((false, 1), (Open, _closed));
    }

    [Fact]
    public void Untouched_each_text_moves_on_about_ten_seconds_after_its_button_wakes()
    {
        Say("One", "Two", "Three");
        // Each text lasts 0.75 s inert plus 10 s, so the first still stands at 10.5 s and is gone
        // at 11 s.
        _stage.Seconds(10.5);
        Assert.Equal("One", Shown);
        _stage.Seconds(0.5);
        Assert.Equal("Two", Shown);
        // The second text ends at about 21.5 s and the third at about 32.25 s; this wait reaches
        // 33 s.
        _stage.Seconds(22);
        Assert.Equal((false, 1), (Open, _closed));
    }

    [Fact]
    public void Reopening_an_open_box_stops_its_old_timer_and_an_empty_list_closes_it_with_its_callback()
    {
        Say("First");
        _stage.Seconds(6);
        Say("Again");
        // The first timer would have moved on at 10.75 s; only the new one, 10.75 s after reopening, does.
        _stage.Seconds(6);
        Assert.True(Open);
        Assert.Equal("Again", Shown);

        // With no texts the box closes within the call. A total of one also shows that replacing
        // "First" with "Again" ran no callback.
        Say();
        Assert.Equal((false, 1), (Open, _closed));
    }

    /// <summary>
    /// The Sage needs no clip for a sound. The rival's clip names are matched by case:
    /// "story_laugh" gives a sound and "story_Laugh" gives null, as does an empty list.
    /// </summary>
    [Theory]
    [InlineData(TutorialCharacter.Sage, new string[0], "Play_Owl_Tutorial")]
    [InlineData(TutorialCharacter.Grimfin, new[] { "story_laugh" }, "Grimfin_Laugh")]
    [InlineData(TutorialCharacter.Grimfin, new[] { "story_handOver", "story_handOver_Idle" }, "Grimfin_Demand")]
    [InlineData(TutorialCharacter.Grimfin, new[] { "story_panic", "story_desapointed" }, "Grimfin_Panic")]
    [InlineData(TutorialCharacter.Grimfin, new[] { "story_Idle" }, "Grimfin_Idle")]
    [InlineData(TutorialCharacter.Grimfin, new[] { "story_Laugh" }, null)]
    [InlineData(TutorialCharacter.Grimfin, new string[0], null)]
    public void Each_speaker_has_its_sound_and_the_rival_s_first_clip_chooses_his(
        TutorialCharacter speaker,
        string[] clips,
        string? sound
    ) => Assert.Equal(sound, TutorialManager.SpeakerSound(speaker, clips));

    [Fact]
    public void The_intro_turns_each_page_and_ends_at_the_call_after_the_last_and_only_once()
    {
        var intro = _stage.Run(() => IntroScreens.Build(_stage.Canvas, nameEditor: null).m_introNavigation);
        var ended = 0;
        _stage.Run(() =>
        {
            intro.Node.SetActive(true);
            intro.StartIntro(() => ended++);
        });
        // Two calls more than there are pages run past the end, so a repeated ending would raise
        // the count above one, and a last page hidden by a late call would fail the final check.
        for (var call = 0; call < intro.Pages.Count + 2; call++)
        {
            _stage.Run(intro.NextPage);
            _stage.Seconds(0.5);
        }
        Assert.Equal(1, ended);
        Assert.True(_stage.Run(() => intro.Pages[^1].ActiveSelf));
    }
}
