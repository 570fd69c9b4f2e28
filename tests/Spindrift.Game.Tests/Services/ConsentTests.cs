/*
 * Checks that the consent popup asks once and remembers the answer, and that the policy links name
 * the program and the language. The first test makes two runs on the same data folder: the first
 * answers through the popup, and the second must get the stored answer without showing it. The
 * first run is disposed before its records are read and before the second begins.
 */
using Spindrift.Game.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Services;

public sealed class ConsentTests
{
    private const int LiftedOverLoading = 2000;

    [Fact]
    public void The_first_answer_is_asked_once_stored_reported_and_given_back_at_once_after_a_restart()
    {
        using var folder = new TempFolder();
        var heard = new List<ConsentStatus>();
        using (var first = BareHost.OnData(folder.Path))
        {
            GDPRPopup? popup = null;
            first.Run(() =>
            {
                popup = GDPRPopup.Create(first.Host, OVServices.Initialize(first.Host));
                popup.GetGDPRConsent(heard.Add);
            });
            first.Until(() => popup!.IsShown);
            // Asked over the loading screen, the popup is lifted above it; the policy must open above it still.
            first.Run(() => popup!.Parts!.Root.GetComponent<Engine.Ui.Canvas>()!.SortOrder = LiftedOverLoading);
            // Finger runs the host's frames for its taps through this callback.
            var finger = new Finger(first.Host, n => first.Frames(n));
            first.Frames(30);
            finger.Tap("PrivacyLink");
            first.Frames(30);
            // Opening the policy must not count as an answer: the popup stays until Agree is
            // tapped.
            Assert.True(popup!.IsShown);
            finger.Tap("Close");
            first.Frames(30);
            finger.Tap("Agree");
            first.Until(() => heard.Count == 1);
            Assert.False(popup.IsShown);
        }
        Assert.Equal([ConsentStatus.Agreed], heard);
        var recorded = File.ReadAllText(Path.Combine(folder.Path, "records", "analytics.jsonl"));
        Assert.Contains(
            "\"name\":\"gdpr_consent_changed\",\"parameters\":{\"old_consent\":0,\"new_consent\":1}",
            recorded
        );

        using var second = BareHost.OnData(folder.Path);
        GDPRPopup? again = null;
        second.Run(() =>
        {
            again = GDPRPopup.Create(second.Host, OVServices.Initialize(second.Host));
            again.GetGDPRConsent(heard.Add);
        });
        // Both runs add to the same list, so the second answer makes its count 2 and sits at index
        // 1.
        second.Until(() => heard.Count == 2);
        Assert.Equal(ConsentStatus.Agreed, heard[1]);
        Assert.False(again!.IsShown);
    }

    [Fact]
    public void The_policy_links_carry_the_program_and_the_language()
    {
        using var folder = new TempFolder();
        using var run = BareHost.OnData(folder.Path);
        run.Run(() =>
        {
            var services = OVServices.Initialize(run.Host);
            // The language is set by hand, so the locale expected in the links is known.
            var consent = new PrivacyPolicyGDPR(services.DatabaseProvider, new GameTexts(), services.Analytics)
            {
                SystemLanguage = "English",
            };
            Assert.Equal("spindrift://legal/privacy?app=spindrift&locale=English", consent.PrivacyPolicyLink);
            Assert.Equal("spindrift://legal/terms?app=spindrift&locale=English", consent.TermsOfServiceLink);
        });
    }
}
