namespace Spindrift.Game.App.Startup;

/// <summary>Values fixed when the game is built and shared with the backend.</summary>
public static class BuildSettings
{
    /// <summary>The application's dotted version, compared with the builds the backend serves.</summary>
    public const string ApplicationVersion = "1.0.0";

    /// <summary>The game version number sent with the player-record update.</summary>
    public const int CurrentVersion = 2;

    /// <summary>The key of the backend's callback addresses.</summary>
    public const string CallbackKey = "spndrft00001";

    /// <summary>The credential of the version document's callback.</summary>
    public const string CallbackSecret = "0f3c9a7d52e14b6a8c1d2e3f4a5b6c7d";

    /// <summary>The credential of the text documents' callback.</summary>
    public const string TextSecret = "7b2e4d6f8a0c1e3g5i7k9m1o3q5s7u9w";
}
