using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Services;

/// <summary>The privacy policy and the terms, shown in the game over whatever is open; their words are the texts'.</summary>
public static class LegalPage
{
    /// <summary>How far above the layer it opens from the page draws.</summary>
    private const int Above = 10;

    /// <summary>
    /// Opens the page a consent link names, above the layer of sort order <paramref name="from"/> that asked for
    /// it; a link that names no page is logged and ignored.
    /// </summary>
    public static PopupParts? Open(Host host, string link, int from = PopupFrame.SortOrder)
    {
        var page = link.Split('?')[0] switch
        {
            PrivacyPolicyGDPR.PrivacyPage => "privacy",
            PrivacyPolicyGDPR.TermsPage => "terms",
            _ => null,
        };
        if (page is null)
        {
            host.Log.Warn("consent", $"No page for '{link}'.");
            return null;
        }
        var parts = PopupFrame.Build("LegalPage", screen: null, $"{page}_page_title", 660, 1120);
        var body = Kit.Label("Body", TextPreset.Body.Sized(22).Wrapping().FromTop(), $"{page}_page_body")
            .Size(560, 900)
            .At(0, 10);
        parts.Content.Add(body.Node);
        var sort = from + Above;
        parts.Root.GetComponent<Engine.Ui.Canvas>()!.SortOrder = sort;
        var layer = new Node("LegalLayer").With(new Engine.Ui.Canvas { SortOrder = sort });
        layer.Add(parts.Root);
        host.Scenes.Persistent.Add(layer);
        parts.Popup.Open(() => layer.Destroy(2));
        return parts;
    }
}
