using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Services;

/// <summary>
/// The privacy question, asked once per installation before ads and the login start: agree or refuse, with the
/// privacy policy and the terms one tap away. The answer is kept across runs.
/// </summary>
public sealed class GDPRPopup : Component
{
    // The links are small buttons, lengthened so that their names need not shrink below reading size.
    private const float LinkScale = 0.75f;
    private const float LinkLengthening = 120;

    // The answers' words ("No, thanks", "Não, obrigado") filled the plain plate to its rim.
    private const float AnswerLengthening = 90;

    private PopupParts? _parts;

    public static GDPRPopup? Instance => Host.Current?.Slots.Get<GDPRPopup>();

    public required PrivacyPolicyGDPR Consent { get; init; }

    public bool IsShown => _parts?.Popup.IsOpen == true;

    public PopupParts? Parts => _parts;

    /// <summary>Calls back with the stored answer, or asks first when there is none.</summary>
    public async void GetGDPRConsent(Action<ConsentStatus> consentCB)
    {
        var status = await Consent.GetConsent();
        if (IsDestroyed)
            return;
        if (status != ConsentStatus.NotAnswered)
        {
            _parts?.Popup.Close();
            consentCB(status);
            return;
        }
        ShowPopup(consentCB);
    }

    private void ShowPopup(Action<ConsentStatus> consentCB)
    {
        _parts ??= Build();
        _parts.Popup.Open();
        Consent.OnConsentChanged += async () =>
        {
            var answer = await Consent.GetConsent();
            consentCB(answer);
        };
    }

    public void Agreed() => Answer(agree: true);

    public void Refuse() => Answer(agree: false);

    public void PrivacyPolicy() => LegalPage.Open(Host, Consent.PrivacyPolicyLink, SortOrder);

    public void TermsOfService() => LegalPage.Open(Host, Consent.TermsOfServiceLink, SortOrder);

    /// <summary>Where the popup draws now: the loading screen it is asked over lifts it above itself.</summary>
    private int SortOrder => _parts?.Root.GetComponent<Engine.Ui.Canvas>()?.SortOrder ?? PopupFrame.SortOrder;

    private void Answer(bool agree)
    {
        _ = Consent.SetConsent(agree);
        _parts?.Popup.Close();
    }

    private PopupParts Build()
    {
        // Tall enough to cover the loading bar waiting behind it.
        var parts = PopupFrame.Build("ConsentPopup", screen: null, "gdpr_title", 640, 820, closable: false);
        // The words start under the ribbon, whatever their length in the language shown.
        var body = Kit.Label("Body", TextPreset.Body.Wrapping().FromTop(), "gdpr_body").Size(540, 250).At(0, 185);
        var agree = Kit.Button("Agree", ButtonColour.Green, "gdpr_agree_button", wide: true)
            .Lengthened(AnswerLengthening)
            .At(0, 10)
            .OnClick(Agreed);
        var refuse = Kit.Button("Refuse", ButtonColour.Blue, "gdpr_refuse_button", wide: true)
            .Lengthened(AnswerLengthening)
            .At(0, -105)
            .OnClick(Refuse);
        var privacy = Link("PrivacyLink", "link_privacy_policy").At(-140, -250).OnClick(PrivacyPolicy);
        var terms = Link("TermsLink", "link_terms_of_service").At(140, -250).OnClick(TermsOfService);
        parts.Content.Add(body.Node, agree.Node, refuse.Node, privacy.Node, terms.Node);
        Node.Add(parts.Root);
        return parts;
    }

    private static ButtonWidget Link(string name, string key) =>
        Kit.Button(name, ButtonColour.Blue, key).Lengthened(LinkLengthening).Scaled(LinkScale);

    /// <summary>The consent popup of a running game, made once with its service.</summary>
    public static GDPRPopup Create(Host host, OVServices services)
    {
        if (host.Slots.Get<GDPRPopup>() is { } existing)
            return existing;
        services.PPGDPR ??= new PrivacyPolicyGDPR(services.DatabaseProvider, new GameTexts(), services.Analytics);
        var popup = new GDPRPopup { Consent = services.PPGDPR };
        var node = new Node("Consent").With(new Engine.Ui.Canvas { SortOrder = PopupFrame.SortOrder }).With(popup);
        host.Scenes.Persistent.Add(node);
        host.Slots.Set(popup);
        return popup;
    }
}
