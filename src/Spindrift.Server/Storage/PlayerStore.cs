/*
 * Gives one event a single shared copy of each player it touches. Lookups by id go through
 * FindRow, which reads and deserializes a row once and then hands out the same row and document.
 * Handlers change that document in memory, and SaveChanges later compares it with the stored text
 * and columns. Insert and AddNews write at once instead, so undoing them depends on the
 * transaction around the event.
 */
using System.Text.Json;
using Spindrift.Protocol;
using Spindrift.Server.Documents;
using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>
/// The players one event has read. Documents are written back, with their search columns, only by
/// <see cref="SaveChanges"/>, which the event calls once its handler has succeeded. <paramref name="random"/>, when
/// given, is the server's own chance, drawn from on the database's thread only.
/// </summary>
internal sealed class PlayerStore(SQLiteConnection connection, Random? random = null)
{
    private readonly Dictionary<string, (PlayerRow Row, PlayerDocument Document)> _loaded = new(StringComparer.Ordinal);

    public SQLiteConnection Connection => connection;

    public PlayerDocument? Find(string id) => FindRow(id)?.Document;

    public PlayerRow? RowOf(string id) => FindRow(id)?.Row;

    public PlayerDocument Get(string id) =>
        Find(id) ?? throw new Events.EventRefused("UNKNOWN_PLAYER", $"no player {id}");

    /// <summary>
    /// Sync runs first so that the stored text and the search columns come from the same state of
    /// the document. A duplicate id makes the database insert throw before the player enters the
    /// loaded set.
    /// </summary>
    public void Insert(PlayerRow row, PlayerDocument document)
    {
        Sync(row, document);
        row.Document = Serialize(document);
        // Zero counts as no key yet, as it does in RandomPicks.Prepare; a key the caller has
        // already set is kept.
        row.Shuffle =
            row.Shuffle == 0 ? (random ?? Random.Shared).NextInt64(long.MinValue, long.MaxValue) : row.Shuffle;
        connection.Insert(row);
        _loaded[row.Id] = (row, document);
    }

    /// <summary>
    /// Reads the table directly: unsaved changes to loaded documents do not show here, and
    /// SaveChanges ignores edits to the returned rows.
    /// </summary>
    public List<PlayerRow> Query(string sql, params object[] args) => connection.Query<PlayerRow>(sql, args);

    public void AddNews(NewsRow news) => connection.Insert(news);

    public void SaveChanges()
    {
        foreach (var (row, document) in _loaded.Values)
        {
            var text = Serialize(document);
            // Sync overwrites these columns in place, so their old values must be taken before it
            // runs.
            var before = (
                row.GameStatus,
                row.Cash,
                row.Stars,
                row.IslandId,
                row.HasBuildings,
                row.Immunity,
                row.DisplayName
            );
            Sync(row, document);
            // A player who was only read gives equal text and columns and costs no update. A
            // change made only to a row column outside this comparison, such as PasswordHash, does
            // not trigger a write.
            if (
                text != row.Document
                || before
                    != (
                        row.GameStatus,
                        row.Cash,
                        row.Stars,
                        row.IslandId,
                        row.HasBuildings,
                        row.Immunity,
                        row.DisplayName
                    )
            )
            {
                row.Document = text;
                connection.Update(row);
            }
        }
    }

    public static string Serialize(PlayerDocument document) => JsonSerializer.Serialize(document, WireJson.Options);

    public static PlayerDocument Deserialize(string text) =>
        JsonSerializer.Deserialize<PlayerDocument>(text, WireJson.Options) ?? new PlayerDocument();

    private (PlayerRow Row, PlayerDocument Document)? FindRow(string id)
    {
        if (_loaded.TryGetValue(id, out var entry))
        {
            return entry;
        }
        var row = connection.Find<PlayerRow>(id);
        if (row is null)
        {
            return null;
        }
        // Later lookups must get this same document; a second copy would split the event's changes
        // between two objects.
        entry = (row, Deserialize(row.Document));
        _loaded[id] = entry;
        return entry;
    }

    private static void Sync(PlayerRow row, PlayerDocument document)
    {
        Handlers.Rules.CountStars(document);
        row.GameStatus = (int)document.PlayerStatus.GameStatus;
        row.Cash = document.Resource(ResourceKeys.Cash);
        row.Stars = document.Resource(ResourceKeys.Exp);
        row.IslandId = document.ActiveIsland.Id;
        row.HasBuildings = document.ActiveIsland.HasBuildings;
        row.Immunity = document.PlayerStatus.Immunity;
        row.DisplayName = document.SocialInfo.DisplayName;
        row.FriendCode = document.SocialInfo.FriendCode;
        // Players without a linked account store null, so they do not share an empty id in the
        // index.
        row.FacebookId = NullIfEmpty(document.SocialInfo.FacebookId);
        row.GoogleId = NullIfEmpty(document.SocialInfo.GoogleId);
    }

    private static string? NullIfEmpty(string text) => text.Length == 0 ? null : text;
}
