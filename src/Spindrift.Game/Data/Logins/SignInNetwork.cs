namespace Spindrift.Game.Data.Logins;

/// <summary>The networks our own sign-in service stands in for.</summary>
public static class SignInNetwork
{
    public const string Facebook = "facebook";
    public const string Google = "google";
    public const string Apple = "apple";
}
