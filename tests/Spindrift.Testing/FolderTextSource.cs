using Spindrift.Game.Interface.Texts;
using Spindrift.Server;

namespace Spindrift.Testing;

/// <summary>
/// Texts for a host that runs without a server: a folder of language documents, answered as the server answers
/// them.
/// </summary>
public sealed class FolderTextSource(string folder) : ITextSource
{
    public Task<string> FetchAsync(int languageId, string playerId, CancellationToken cancellation) =>
        Task.FromResult(ContentFiles.LanguagesDocument(folder, languageId));
}
