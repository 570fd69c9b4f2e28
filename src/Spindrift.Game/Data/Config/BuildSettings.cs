namespace Spindrift.Game.Data.Config;

/// <summary>Values fixed when the game is built.</summary>
public static class BuildSettings
{
    /// <summary>This build's dotted version, compared with the versions the server serves.</summary>
    public const string ApplicationVersion = "1.0.0";

    /// <summary>The game version number sent with the record load.</summary>
    public const int CurrentVersion = 2;

    /// <summary>The key and secret of the server's callback addresses.</summary>
    public const string CallbackKey = "spndrft00001";

    public const string CallbackSecret = "0f3c9a7d52e14b6a8c1d2e3f4a5b6c7d";

    /// <summary>The credential of the text documents' callback.</summary>
    public const string TextSecret = "7b2e4d6f8a0c1e3g5i7k9m1o3q5s7u9w";
}
