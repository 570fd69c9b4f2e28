/*
 * Reads and writes the player's consent through UserConsentDao and supplies the popup's words and
 * page links. SetConsent stores the answer and then, if it differs from the one before, reports it
 * to analytics and raises OnConsentChanged. GDPRPopup listens to that event and calls GetConsent
 * again to learn the answer.
 */
using System.Globalization;

namespace Spindrift.Game.Services;

/// <summary>
/// The privacy-consent answer, kept in the local table store: its texts, the two pages it links to, and an
/// analytics event and <see cref="OnConsentChanged"/> at every change.
/// </summary>
public sealed class PrivacyPolicyGDPR
{
    public const string ApplicationId = "spindrift";
    public const string PrivacyPage = "spindrift://legal/privacy";
    public const string TermsPage = "spindrift://legal/terms";

    private readonly IDatabase _database;
    private readonly ILocalization _texts;
    private readonly IAnalytics _analytics;

    public PrivacyPolicyGDPR(
        IDatabaseProvider databaseProvider,
        ILocalization localizationService,
        IAnalytics analyticsService
    )
    {
        _texts = localizationService;
        _analytics = analyticsService;
        _database = databaseProvider.GetDatabase([typeof(UserConsentDao)]);
        _texts.AddLocalizationStrings(["gdpr-strings"]);
    }

    /// <summary>
    /// Carries no answer, so handlers read it through GetConsent. Storing the same answer again
    /// does not raise it.
    /// </summary>
    public event Action? OnConsentChanged;

    /// <summary>The language the pages are asked in.</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0];

    public string LocalizedPopupTitle => _texts.Get("gdpr_title");

    public string LocalizedPopupBody => _texts.Get("gdpr_body");

    public string LocalizedAgreeButtonLabel => _texts.Get("gdpr_agree_button");

    public string LocalizedRefuseButtonLabel => _texts.Get("gdpr_refuse_button");

    public string LocalizedPrivacyPolicyLabel => _texts.Get("link_privacy_policy");

    public string LocalizedTermsOfServiceLabel => _texts.Get("link_terms_of_service");

    public string PrivacyPolicyLink => PrivacyPage + Query;

    public string TermsOfServiceLink => TermsPage + Query;

    /// <summary>
    /// Gives, for example, "?app=spindrift&amp;locale=English". LegalPage cuts the link at the
    /// question mark, so the page is chosen by the part before it.
    /// </summary>
    private string Query =>
        string.Format(CultureInfo.InvariantCulture, "?app={0}&locale={1}", ApplicationId, SystemLanguage);

    public Task<ConsentStatus> GetConsent() => UserConsentDao.GetCurrentConsentStatus(_database);

    public async Task SetConsent(bool agree)
    {
        // Must be read before the write below, or there would be no earlier answer to compare
        // with.
        var old = await GetConsent();
        var answer = agree ? ConsentStatus.Agreed : ConsentStatus.Refused;
        UserConsentDao.SetConsentStatus(_database, answer);
        if (old == answer)
            return;
        // Sends the enum's numbers: a first agreement goes out as old 0, new 1, and a later
        // refusal as old 1, new 2.
        _analytics.SendEvent(
            "gdpr_consent_changed",
            [new AnalyticsParameter("old_consent", (double)old), new AnalyticsParameter("new_consent", (double)answer)]
        );
        OnConsentChanged?.Invoke();
    }
}
