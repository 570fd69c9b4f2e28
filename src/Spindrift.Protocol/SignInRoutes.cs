namespace Spindrift.Protocol;

/// <summary>
/// Routes of the server's own sign-in service, which stands in for the social networks. Each route begins with
/// the network name ("facebook", "google", "apple"); every route but register and login wants a bearer token.
/// </summary>
public static class SignInRoutes
{
    public const string Root = "/signin";

    public static string Register(string network) => $"{Root}/{network}/register";

    public static string Login(string network) => $"{Root}/{network}/login";

    public static string Me(string network) => $"{Root}/{network}/me";

    public static string Friends(string network) => $"{Root}/{network}/friends";

    public static string Requests(string network) => $"{Root}/{network}/requests";

    /// <summary>A profile picture by file name; a player's picture is named by the account id and <see cref="PictureExtension"/>.</summary>
    public const string Pictures = "/pictures";

    /// <summary>Profile pictures are SVG, which the game draws at any size.</summary>
    public const string PictureExtension = ".svg";
}
