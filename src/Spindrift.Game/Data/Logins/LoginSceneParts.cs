using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Data.Logins;

/// <summary>The login scene's canvas: the account panel with its four ways in, and the sign-in dialog.</summary>
public sealed record LoginSceneParts(
    Node Canvas,
    Node AccountPanel,
    ButtonWidget Guest,
    ButtonWidget Facebook,
    ButtonWidget Google,
    ButtonWidget Apple,
    LoginSceneSignIn SignIn
);
