using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;
using Spindrift.Protocol;

namespace Spindrift.Game.Data.Logins;

/// <summary>
/// The sign-in dialog of the account panel: a name and a passphrase for an account on this game's own server,
/// which stands in for the social networks. It says so plainly and imitates nobody's login page.
/// </summary>
public sealed class LoginSceneSignIn : Component
{
    private const int NameLength = 24;
    private const int PassphraseLength = 64;

    // "New account" is the longer of the two answers: its plate grows so the words keep their size.
    private const float RegisterLengthening = 40;

    private Action<SignInCredentials, bool>? _submitted;
    private Action? _cancelled;

    public required PopupParts Frame { get; init; }

    public required TextInput NameField { get; init; }

    public required TextInput PassphraseField { get; init; }

    public required LabelWidget Failure { get; init; }

    public bool IsOpen => Frame.Popup.IsOpen;

    public static LoginSceneSignIn Build()
    {
        var frame = PopupFrame.Build("SignInDialog", "AccountLogin", "login_signin_title", 620, 840);
        frame.Root.GetComponent<Canvas>()!.SortOrder = LoginScene.SortOrder + 1;
        var note = Kit.Label("SignInNote", TextPreset.Body.Sized(22).Wrapping(), "login_signin_note");
        var name = Field("NameField", secret: false, NameLength);
        var passphrase = Field("PassphraseField", secret: true, PassphraseLength);
        var failure = Kit.Label("SignInFailure", TextPreset.Warning, "login_signin_failed");
        var signIn = Kit.Button("SignInButton", ButtonColour.Green, "login_signin_button", wide: true);
        var register = Kit.Button("RegisterButton", ButtonColour.Blue, "login_register_button", wide: true)
            .Lengthened(RegisterLengthening);
        frame.Content.Add(note, name.Node, passphrase.Node, failure, signIn, register);
        Put(note.Node, 230, new Vector2(500, 130));
        Put(name.Node, 110);
        Put(passphrase.Node, 10);
        Put(failure.Node, -70, new Vector2(500, 40));
        Put(signIn.Node, -200, along: -134);
        Put(register.Node, -200, along: 120);
        var dialog = new LoginSceneSignIn
        {
            Frame = frame,
            NameField = name.Input,
            PassphraseField = passphrase.Input,
            Failure = failure,
        };
        frame.Root.AddComponent(dialog);
        signIn.OnClick(() => dialog.Submit(register: false));
        register.OnClick(() => dialog.Submit(register: true));
        frame.Close?.OnClick(frame.Popup.Close);
        passphrase.Input.Submitted += _ => dialog.Submit(register: false);
        return dialog;
    }

    /// <summary>
    /// Opens the dialog: <paramref name="submitted"/> gets the details and whether a new account is wanted, as often
    /// as the player tries; <paramref name="cancelled"/> runs if the player closes it instead.
    /// </summary>
    public void Ask(Action<SignInCredentials, bool> submitted, Action cancelled)
    {
        _submitted = submitted;
        _cancelled = cancelled;
        Failure.Node.SetActive(false);
        PassphraseField.Text = "";
        NameField.Placeholder = Localization.GetText("login_signin_name");
        PassphraseField.Placeholder = Localization.GetText("login_signin_passphrase");
        Frame.Popup.Open(() =>
        {
            var cancel = _cancelled;
            _submitted = null;
            _cancelled = null;
            cancel?.Invoke();
        });
        NameField.Focus();
    }

    /// <summary>Shows why the last try failed, by its text key; the dialog stays open.</summary>
    public void ShowFailure(string key)
    {
        Failure.Node.GetComponent<Localize>()?.SetKey(key);
        Failure.Node.SetActive(true);
    }

    /// <summary>Closes the dialog after a successful sign-in, without counting it as cancelled.</summary>
    public void Finish()
    {
        _cancelled = null;
        _submitted = null;
        Frame.Popup.Close();
    }

    private void Submit(bool register)
    {
        var name = NameField.Text.Trim();
        var passphrase = PassphraseField.Text;
        if (name.Length == 0 || passphrase.Length == 0)
        {
            ShowFailure("login_signin_missing");
            return;
        }
        Failure.Node.SetActive(false);
        _submitted?.Invoke(new SignInCredentials(name, passphrase), register);
    }

    private static (Node Node, TextInput Input) Field(string name, bool secret, int maxLength)
    {
        var node = new Node(name);
        Kit.SizeTo(node, "ui/input-field");
        var art = new Node("Art").With(new Image("ui/input-field"));
        var label = new Label("", TextPreset.Name.Aligned(HorizontalAlign.Left).Style, TextPreset.Name.Look);
        var text = new Node("Text").With(label);
        node.Add(art, text);
        art.Stretch();
        text.Stretch(28, 8, 28, 8);
        var input = new TextInput
        {
            Display = label,
            Secret = secret,
            MaxLength = maxLength,
        };
        node.AddComponent(input);
        return (node, input);
    }

    private static void Put(Node node, float y, Vector2? size = null, float along = 0)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 0.5f);
        if (size is { } s)
            node.SizeDelta = s;
        node.Position = new Vector3(along, y, 0);
    }
}
