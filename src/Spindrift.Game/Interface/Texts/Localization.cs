using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// The one text service: the language list and the current language's texts, downloaded from the backend at login
/// and at each language switch. Labels look their words up here and refill when the language changes.
/// </summary>
public sealed class Localization : Component
{
    public const string PlayerToken = "{player}";
    public const string NotFoundMark = "@NF : ";

    /// <summary>Ends the key of a text written for exactly one thing ("1 coin" beside "{0} coins").</summary>
    public const string OneSuffix = "_one";

    /// <summary>Seconds before a failed start download is tried again when there is no overlay to ask the player.</summary>
    public const float RetrySeconds = 2;

    private readonly List<Language> _languages = [];
    private Language? _current;

    public required ITextSource Source { get; init; }

    /// <summary>The text service of the running game, or null before one is made.</summary>
    public static Localization? Instance => Host.Current?.Slots.Get<Localization>();

    /// <summary>The Localization of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static Localization Running => Host.Running.Slots.Need<Localization>();

    /// <summary>Raised after new texts became current (the first download, a switch); open labels refill themselves.</summary>
    public event Action? OnLanguageSwitchEvent;

    /// <summary>The display name put in for "{player}", as stored (escapes still written out).</summary>
    public string PlayerName { get; set; } = "";

    /// <summary>The player's backend id, sent with every download; empty before login.</summary>
    public string PlayerId { get; set; } = "";

    public IReadOnlyList<FontFamily> Fonts { get; init; } = FontFamily.Standard;

    public Language? GetCurrentLanguage => _current;

    public string CurrentLanguage => _current?.Name ?? "";

    public IReadOnlyList<Language> GetAvailableLanguages => _languages;

    public bool HasTexts => _current is not null;

    /// <summary>How the current language writes numbers; English's way until texts come.</summary>
    public CultureInfo Culture { get; private set; } = CultureInfo.InvariantCulture;

    /// <summary>
    /// The number culture of the running game's language, for every amount put on screen. The text faces also serve
    /// formatting that runs outside a game, so without the service they give the neutral answer.
    /// </summary>
    public static CultureInfo WritingCulture => Instance?.Culture ?? CultureInfo.InvariantCulture;

    /// <summary>Makes the text service of a host, kept across scene loads; an existing one is returned as it is.</summary>
    public static Localization Create(Host host, ITextSource source)
    {
        if (host.Slots.Get<Localization>() is { } existing)
            return existing;
        var localization = new Localization { Source = source };
        host.Slots.Set(localization);
        var node = new Node("Localization").With(localization);
        host.Scenes.Persistent.Add(node);
        return localization;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, with the player's name put in.</summary>
    public static string GetText(string key) => Instance?.Text(key) ?? "";

    public static string Get(string key) => GetText(key);

    /// <summary>The text used as a format with <paramref name="args"/>; the player's name goes in afterwards, so braces in it are only letters.</summary>
    public static string GetAndFormat(string key, params object[] args)
    {
        if (Instance is not { } service)
            return "";
        var template = service.Raw(key);
        string formatted;
        try
        {
            formatted = string.Format(
                service.Culture,
                template.Replace(PlayerToken, "{{player}}", StringComparison.Ordinal),
                args
            );
        }
        catch (FormatException)
        {
            service.Host.Log.Error("texts", $"The text '{key}' is not a valid format; shown unformatted.");
            formatted = template;
        }
        return service.PutName(formatted);
    }

    /// <summary>The key of the text for <paramref name="count"/> things: its "_one" form for exactly one, where the texts have one.</summary>
    public static string Counted(string key, double count) =>
        count == 1 && Instance?.ContainsKey(key + OneSuffix) == true ? key + OneSuffix : key;

    public bool ContainsKey(string key) => _current?.Texts.ContainsKey(key) == true;

    public string Text(string key) => PutName(Raw(key));

    public FontFamily GetFont(FontKey key) => Fonts.FirstOrDefault(f => f.Key == key) ?? Fonts[0];

    /// <summary>
    /// Downloads the language list and the texts of <paramref name="languageId"/>, then runs <paramref name="loaded"/>;
    /// a failed download runs <paramref name="failed"/> instead and changes nothing.
    /// </summary>
    public void LoadLanguages(int languageId, string playerId, Action loaded, Action? failed = null) =>
        StartRoutine(Load(languageId, playerId, loaded, failed ?? (() => { })));

    /// <summary>
    /// Loads the texts for the start of the game. Until they come the player sees, in words the game carries
    /// itself, that it cannot connect, and a button that tries again; <paramref name="loaded"/> runs once they are in.
    /// </summary>
    public void LoadForStart(int languageId, string playerId, Action loaded) =>
        LoadLanguages(languageId, playerId, loaded, () => ReportAndRetry(languageId, playerId, loaded));

    private void ReportAndRetry(int languageId, string playerId, Action loaded)
    {
        void Retry() => LoadForStart(languageId, playerId, loaded);
        if (LoadingOverlay.instance is { } overlay)
            overlay.ShowConnectionFailedPopup(
                BuiltInWords.NoConnection(languageId),
                Retry,
                BuiltInWords.TryAgain(languageId)
            );
        else
            Invoke(Retry, RetrySeconds);
    }

    /// <summary>Loads another language behind the input blocker; a failed download keeps the language there was.</summary>
    public void SwitchLanguage(int id)
    {
        if (_current is not null && id == _current.Id)
            return;
        var overlay = LoadingOverlay.instance;
        overlay?.ShowOverlay();
        LoadLanguages(
            id,
            PlayerId,
            () =>
            {
                Host.Preferences.SetInt(Settings.Settings.PP_LanguageKey, id);
                overlay?.DismissOverlay();
            },
            () => overlay?.DismissOverlay()
        );
    }

    private IEnumerable<Wait> Load(int languageId, string playerId, Action loaded, Action failed)
    {
        var download = LocalizationDB.GetLocalization(Source, languageId, playerId);
        yield return Wait.For(download);
        if (download.IsCompletedSuccessfully && TextDocument.Parse(download.Result) is { } document)
        {
            _languages.Clear();
            _languages.AddRange(document.Languages);
            _current = document.Current;
            Culture = LanguageCodes.CultureOf(_current.Id);
            // Labels made before the texts came, or in the language there was, show the new words.
            OnLanguageSwitchEvent?.Invoke();
            loaded();
        }
        else
        {
            var why = download.Exception?.GetBaseException().Message ?? "the answer holds no texts";
            Host.Log.Warn("texts", $"Texts of language {languageId} could not be loaded: {why}");
            failed();
        }
    }

    private string Raw(string key)
    {
        var trimmed = key.TrimEnd(' ');
        if (_current is null)
            return "";
        if (!_current.Texts.TryGetValue(trimmed, out var text))
        {
            Host.Log.Error("texts", $"No text '{trimmed}' in {_current.Name}.");
            return NotFoundMark + trimmed;
        }
        return TextEscapes.Unescape(text);
    }

    private string PutName(string text) =>
        text.Contains(PlayerToken, StringComparison.Ordinal)
            ? text.Replace(PlayerToken, TextEscapes.DecodeUnicode(PlayerName), StringComparison.Ordinal)
            : text;

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<Localization>() == this)
            Host.Slots.Set<Localization>(null);
    }
}
