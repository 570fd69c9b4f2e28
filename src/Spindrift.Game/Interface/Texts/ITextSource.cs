namespace Spindrift.Game.Interface.Texts;

/// <summary>Where the text documents come from: the backend's text address, or a folder in tools and tests.</summary>
public interface ITextSource
{
    /// <summary>The answer text for a language and a player (empty before login); throws when it cannot be had.</summary>
    Task<string> FetchAsync(int languageId, string playerId, CancellationToken cancellation);
}
