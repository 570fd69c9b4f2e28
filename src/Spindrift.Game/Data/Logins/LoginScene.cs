using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.Data.Logins;

/// <summary>
/// Builds the login scene's canvas. It draws above the full-screen loading screen, which stays behind the account
/// panel as its backdrop.
/// </summary>
public static class LoginScene
{
    public const int SortOrder = LoadingOverlay.SortOrder + 10;

    private const float PanelWidth = 600;
    private const float PanelHeight = 620;
    private const float ButtonGap = 112;

    /// <summary>The plates are lengthened so the longest network's name fits in either language.</summary>
    private const float ButtonLengthening = 120;

    public static LoginSceneParts Build()
    {
        var canvas = new Node("LoginCanvas").With(new Canvas { SortOrder = SortOrder });
        var panel = Kit.Panel("AccountPanel", PanelWidth, PanelHeight);
        var title = Kit.Title("AccountTitle", "login_title");
        var question = Kit.Label("AccountQuestion", TextPreset.Body.Sized(26), "login_choose");
        var guest = Kit.Button("Guest", ButtonColour.Green, "login_guest", wide: true).Lengthened(ButtonLengthening);
        var facebook = Network("SignInFacebook", "login_facebook");
        var google = Network("SignInGoogle", "login_google");
        var apple = Network("SignInApple", "login_apple");
        var note = Kit.Label("AccountNote", TextPreset.Body.Sized(20).Wrapping(), "login_note");
        panel.Node.Add(title, question, guest, facebook, google, apple, note);
        panel.Node.Position = new Vector3(0, -150, 0);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1);
        title.Node.Position = new Vector3(0, 8, 0);
        Place(question.Node, 190, new Vector2(500, 44));
        Place(guest.Node, 100);
        Place(facebook.Node, 100 - ButtonGap);
        Place(google.Node, 100 - 2 * ButtonGap);
        Place(apple.Node, 100 - 3 * ButtonGap);
        Place(note.Node, -215, new Vector2(500, 70));
        var signIn = LoginSceneSignIn.Build();
        canvas.Add(panel, signIn.Node);
        signIn.Node.Stretch();
        // Only a stored login of that kind replays it; the panel never offers it.
        apple.Node.SetActive(false);
        panel.Node.SetActive(false);
        return new LoginSceneParts(canvas, panel.Node, guest, facebook, google, apple, signIn);
    }

    /// <summary>A network's button: the blue plate, as large as the guest's.</summary>
    private static ButtonWidget Network(string name, string textKey) =>
        Kit.Button(name, ButtonColour.Blue, textKey, wide: true).Lengthened(ButtonLengthening);

    private static void Place(Node node, float y, Vector2? size = null)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0.5f);
        if (size is { } s)
            node.SizeDelta = s;
        node.Position = new Vector3(0, y, 0);
    }
}
