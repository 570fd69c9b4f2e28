namespace Spindrift.Server.Accounts;

/// <summary>The networks that the server's own sign-in service stands in for.</summary>
internal static class SocialNetworks
{
    public const string Facebook = "facebook";
    public const string Google = "google";
    public const string Apple = "apple";

    /// <summary>Backend accounts of the Apple stand-in are named by this prefix and the sign-in account id.</summary>
    public const string AppleUserPrefix = "apple.";

    public static bool IsKnown(string network) => network is Facebook or Google or Apple;
}
