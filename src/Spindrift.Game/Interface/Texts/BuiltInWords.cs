namespace Spindrift.Game.Interface.Texts;

/// <summary>
/// The few words the game carries itself, for the one moment it has no texts: when the first text download fails.
/// </summary>
public static class BuiltInWords
{
    /// <summary>The game's name: the same in every language, and shown before any text has been fetched.</summary>
    public const string GameName = "Spindrift";

    public static string NoConnection(int languageId) =>
        languageId == Language.Portuguese
            ? "Não conseguimos ligar ao jogo. Confirma a tua ligação à internet."
            : "We can't reach the game right now. Check your internet connection.";

    /// <summary>While the server cannot be reached at the start, before any text could be downloaded.</summary>
    public static string Connecting(int languageId) =>
        languageId == Language.Portuguese ? "A ligar às ilhas…" : "Connecting to the islands…";

    public static string TryAgain(int languageId) => languageId == Language.Portuguese ? "Tentar de novo" : "Try again";
}
