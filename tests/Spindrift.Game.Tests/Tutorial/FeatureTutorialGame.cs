using Spindrift.Testing;

namespace Spindrift.Game.Tests.Tutorial;

/// <summary>A started game meeting a feature tutorial: its speech read through, its hand tapped, its mark read back.</summary>
internal sealed class FeatureTutorialGame(Player player)
{
    public const string Hand = "TutorialHandPicture";

    public Player Player { get; } = player;

    /// <summary>Every feature tutorial seen but <paramref name="unseen"/>.</summary>
    public static IReadOnlyList<InGamePlayTutorial> AllBut(params InGamePlayTutorial[] unseen) =>
        [.. Enum.GetValues<InGamePlayTutorial>().Except(unseen)];

    public IReadOnlyList<InGamePlayTutorial> StoredSeen =>
        [
            .. Player.Stored["PlayerStatus"]!["InGamePlayTutorials"]!
                .AsArray()
                .Select(n => (InGamePlayTutorial)n!.GetValue<int>()),
        ];

    public bool Speaking(string box) => Player.Run(() => Player.Finger.Find(box)?.ActiveInHierarchy == true);

    /// <summary>Waits for the box, then taps through its lines, one text at a time, until it closes.</summary>
    public List<string> ReadThrough(string box)
    {
        WaitFor(() => Speaking(box));
        var lines = new List<string>();
        while (Speaking(box))
        {
            // Each text keeps the box inert for a moment, and types itself out.
            Player.Advance(1.5);
            var line = Player.Reads(box + "Text");
            if (lines.Count == 0 || lines[^1] != line)
                lines.Add(line);
            Player.Finger.Tap(box);
            Player.Advance(0.3);
        }
        return lines;
    }

    /// <summary>Waits for the hand and taps it.</summary>
    public void TapHand()
    {
        WaitFor(() => Player.Finger.CanTap(Hand));
        Player.Finger.Tap(Hand);
    }

    /// <summary>Lets the game's clock run until the condition holds: the tutorials' steps wait on it.</summary>
    public void WaitFor(Func<bool> condition, double seconds = 30)
    {
        for (var waited = 0.0; !condition(); waited += Step)
        {
            if (waited > seconds)
                throw new TimeoutException($"{Player.Name}: the tutorial did not get there in {seconds} s.");
            Player.Advance(Step);
        }
    }

    private const double Step = 0.25;

    public string Text(string key) => Player.Run(() => Game.Interface.Texts.Localization.GetText(key));
}
