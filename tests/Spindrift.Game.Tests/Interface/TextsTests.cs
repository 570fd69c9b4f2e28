/*
 * Checks how Localization fetches a language document, turns its raw strings into shown text and
 * passes them to labels. Tests of lookup, failure and switching use Backend, a scripted text
 * source that can be taken down and that records which languages were asked for; the tests of
 * wording and fit create the stage without a source and read the shipped documents. Texts must be
 * loaded before a key is looked up, and game code is called through stage.Run. A few frames are
 * played after a change so that downloads and layout can finish before the asserts.
 */
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Tests.Interface;

public sealed class TextsTests
{
    /// <summary>A backend that answers with a given document, or fails while told to.</summary>
    private sealed class Backend : ITextSource
    {
        public bool Down { get; set; }

        /// <summary>
        /// Holds the language ids in the order they were requested. An id is added before Down is
        /// looked at, so a refused request counts as well.
        /// </summary>
        public List<int> Asked { get; } = [];

        /// <summary>
        /// Answers with an already finished task, either failed or holding the document. An id
        /// other than Portuguese gets the English words under the id that was asked for.
        /// </summary>
        public Task<string> FetchAsync(int languageId, string playerId, CancellationToken cancellation)
        {
            Asked.Add(languageId);
            if (Down)
                return Task.FromException<string>(new HttpRequestException("refused"));
            var name = languageId == Language.Portuguese ? "Português" : "English";
            var hello = languageId == Language.Portuguese ? "Olá" : "Hello";
            // The markers are filled in by ordinal, case-sensitive replacement, so "Name" and
            // "hello" stay as keys while NAME and HELLO change, and the braces in the texts need
            // no escaping. The legacy entry is escaped twice: JSON decoding still leaves a
            // backslash before the n and the quotes, which the game has to resolve itself.
            return Task.FromResult(
                """
                {"result":[{"_id":10,"Name":"English"},{"_id":28,"Name":"Português"}],
                 "language":{"_id":LANGUAGE,"Name":"NAME","Texts":{
                   "hello":"HELLO",
                   "quote":"Say \"aye\"",
                   "legacy":"One\\nTwo \\\"quoted\\\"",
                   "welcome":"Ahoy {player}!",
                   "score":"{player} won {0} coins",
                   "broken":"Half {0 a format"}}}
                """.Replace(
                    "LANGUAGE",
                    languageId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    StringComparison.Ordinal
                ).Replace("NAME", name, StringComparison.Ordinal).Replace("HELLO", hello, StringComparison.Ordinal)
            );
        }
    }

    /// <summary>
    /// The keys with trailing spaces show that a key is trimmed before the lookup, and that the
    /// marker for a missing text carries the trimmed key.
    /// </summary>
    [Theory]
    [InlineData("hello  ", "Hello")]
    [InlineData("quote", "Say \"aye\"")]
    [InlineData("legacy", "One\nTwo \"quoted\"")]
    [InlineData("missing  ", "@NF : missing")]
    public void Texts_read_as_written(string key, string expected)
    {
        using var stage = new InterfaceStage(new Backend());
        stage.LoadTexts();

        Assert.Equal(expected, stage.Run(() => Localization.GetText(key)));
    }

    /// <summary>
    /// The first name holds a literal backslash escape, which has to come out as ã. The second
    /// looks like format placeholders: if the name were put in before formatting, {0} would turn
    /// into 5 and the lone brace would break the format.
    /// </summary>
    [Theory]
    [InlineData("Jo\\u00e3o", "Ahoy João!", "João won 5 coins")]
    [InlineData("{0}{1} Brace}", "Ahoy {0}{1} Brace}!", "{0}{1} Brace} won 5 coins")]
    public void A_player_name_goes_in_as_written_even_with_braces(string stored, string greeting, string formatted)
    {
        using var stage = new InterfaceStage(new Backend());
        stage.LoadTexts();
        stage.Localization.PlayerName = stored;

        Assert.Equal(greeting, stage.Run(() => Localization.GetText("welcome")));
        Assert.Equal(formatted, stage.Run(() => Localization.GetAndFormat("score", 5)));
        // A text that is not a valid format comes back unchanged instead of throwing.
        Assert.Equal("Half {0 a format", stage.Run(() => Localization.GetAndFormat("broken", 5)));
    }

    [Fact]
    public void A_failed_first_download_says_so_in_built_in_words_and_retrying_starts_the_game()
    {
        var backend = new Backend { Down = true };
        using var stage = new InterfaceStage(backend);
        // Counts the runs of the start callback, so a start that came too early or twice would
        // show.
        var started = 0;

        stage.Run(() => stage.Localization.LoadForStart(Language.English, "", () => started++));
        stage.Frames(5);

        Assert.True(stage.Overlay.IsConnectionFailShown);
        // No document has arrived yet, so the message and the button can't come from the
        // downloaded texts and have to match BuiltInWords.
        Assert.Equal(BuiltInWords.NoConnection(Language.English), stage.Overlay.Parts.FailText.Text.Text);
        Assert.Equal(BuiltInWords.TryAgain(Language.English), stage.Finger.Reads("ConnectionFailButton"));

        // A retry that fails again must leave the panel up and the game not started, so that the
        // player can tap once more.
        stage.Finger.Tap("ConnectionFailButton");
        stage.Frames(5);
        Assert.True(stage.Overlay.IsConnectionFailShown);
        Assert.Equal(0, started);

        backend.Down = false;
        stage.Finger.Tap("ConnectionFailButton");
        stage.Frames(5);

        // Three attempts were made, yet the callback ran once, for the one that succeeded.
        Assert.Equal(1, started);
        Assert.False(stage.Overlay.m_root.ActiveSelf);
        Assert.Equal("Hello", stage.Run(() => Localization.GetText("hello")));
    }

    [Fact]
    public void Switching_refills_open_labels_and_a_failed_switch_keeps_the_old_language()
    {
        var backend = new Backend();
        using var stage = new InterfaceStage(backend);
        stage.LoadTexts();
        // The label is made from a key, not from fixed words, which is what lets it be filled
        // again when the language changes.
        var label = stage.Run(() =>
        {
            var made = Kit.Label("Greeting", TextPreset.Body, "hello");
            stage.Canvas.Add(made);
            return made;
        });
        stage.Frames(2);
        Assert.Equal("Hello", label.Text.Text);

        stage.Run(() => stage.Localization.SwitchLanguage(Language.Portuguese));
        stage.Frames(5);
        Assert.Equal("Olá", label.Text.Text);
        // The choice is stored once the switch has succeeded, so the preference names the language
        // on screen.
        Assert.Equal(
            Language.Portuguese,
            stage.Host.Preferences.GetInt(Game.Interface.Settings.Settings.PP_LanguageKey)
        );

        backend.Down = true;
        stage.Run(() => stage.Localization.SwitchLanguage(Language.English));
        stage.Frames(5);

        // After the refused download the label, the current language and the stored preference
        // must still agree on Portuguese; a preference written too early would differ from what is
        // shown.
        Assert.Equal("Olá", label.Text.Text);
        Assert.Equal("Português", stage.Localization.CurrentLanguage);
        Assert.Equal(
            Language.Portuguese,
            stage.Host.Preferences.GetInt(Game.Interface.Settings.Settings.PP_LanguageKey)
        );
        // Unlike a failed first download, a failed switch leaves no panel in the way, because the
        // old texts still work.
        Assert.False(stage.Overlay.m_root.ActiveSelf);
    }

    [Fact]
    public void Switching_to_the_current_language_does_nothing()
    {
        var backend = new Backend();
        using var stage = new InterfaceStage(backend);
        stage.LoadTexts();

        stage.Run(() => stage.Localization.SwitchLanguage(Language.English));

        Assert.False(stage.Overlay.IsOverlayShown);
        // The single request is the one LoadTexts made; asking for English again must not reach
        // the backend.
        Assert.Single(backend.Asked);
    }

    [Fact]
    public void Each_islands_welcome_names_it_and_in_portuguese_the_preposition_takes_the_names_article()
    {
        using var stage = new InterfaceStage();
        // Gives the part of each welcome before the island's name, in the language loaded at the
        // time of the call. Only the name is cut off, so the space before it stays: "Welcome to X"
        // with the name "X" gives "Welcome to ". A welcome that does not end in its island's name
        // is returned whole and then fails the assert.
        string[] Welcomes() =>
            stage.Run(() =>
                Enumerable
                    .Range(0, 10)
                    .Select(n =>
                        (
                            Localization.GetText(Game.Islands.IslandTexts.Welcome(n)),
                            Localization.GetText(Game.Islands.IslandTexts.IslandName(n))
                        )
                    )
                    .Select(w =>
                        w.Item1.EndsWith(" " + w.Item2, StringComparison.Ordinal) ? w.Item1[..^w.Item2.Length] : w.Item1
                    )
                    .ToArray()
            );
        stage.LoadTexts();
        Assert.All(Welcomes(), lead => Assert.Equal("Welcome to ", lead));
        stage.LoadTexts(Language.Portuguese);
        // The preposition merges with the article of the name, so four forms are allowed, by
        // gender and number.
        Assert.All(Welcomes(), lead => Assert.Matches("^Bem-vindo (ao|aos|à|às) $", lead));
    }

    [Fact]
    public void The_shipped_documents_hold_the_same_keys_and_the_longer_words_fit_their_buttons()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var english = stage.Localization.GetCurrentLanguage!.Texts.Keys.Order().ToList();
        stage.LoadTexts(Language.Portuguese);
        var portuguese = stage.Localization.GetCurrentLanguage!.Texts.Keys.Order().ToList();
        // Both lists are sorted, so the order of entries in the documents does not matter, but a
        // key present in one language alone fails here.
        Assert.Equal(english, portuguese);

        // Portuguese is still loaded at this point, so the captions measured are the Portuguese
        // ones.
        var buttons = stage.Run(() =>
            new[] { "button_repair", "button_locked", "button_continue", "settings_logout" }
                .Select(key =>
                {
                    var button = Kit.Button(key, ButtonColour.Orange, key);
                    stage.Canvas.Add(button);
                    return button;
                })
                .ToList()
        );
        stage.Frames(2);

        Assert.All(buttons, b => Assert.True(InterfaceStage.Fits(b.Text!), $"'{b.Text!.Text}' does not fit."));
        // Text can be shrunk to fit its button, so fitting alone is not enough: the size it ended
        // at must not fall below the smallest allowed.
        Assert.All(buttons, b => Assert.True(b.Text!.Block.FittedSize >= Lettering.MinSize));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Portuguese)]
    public void The_account_panels_names_fit_their_buttons(int language)
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts(language);
        var panel = stage.Run(() =>
        {
            var parts = Game.Data.Logins.LoginScene.Build();
            stage.Canvas.Add(parts.Canvas);
            // The panel is switched on by hand, since the test builds the scene's parts without
            // playing the login that leads to it.
            parts.AccountPanel.SetActive(true);
            return parts;
        });
        stage.Frames(2);

        Assert.All(
            new[] { panel.Guest, panel.Facebook, panel.Google },
            b => Assert.True(InterfaceStage.Fits(b.Text!), $"'{b.Text!.Text}' does not fit.")
        );
    }
}
