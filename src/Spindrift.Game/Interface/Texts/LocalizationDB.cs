namespace Spindrift.Game.Interface.Texts;

/// <summary>The text download: one request for a language and a player, off the game's thread.</summary>
public static class LocalizationDB
{
    /// <summary>Answers within this time or counts as failed, so that nothing waits on a silent server for ever.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static async Task<string> GetLocalization(ITextSource source, int languageId, string playerId)
    {
        using var cancellation = new CancellationTokenSource(Timeout);
        return await source.FetchAsync(languageId, playerId, cancellation.Token).ConfigureAwait(false);
    }
}
