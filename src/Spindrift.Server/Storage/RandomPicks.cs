using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>
/// Players picked at random in time that does not grow with their number: the rows are walked in the order of
/// their random <see cref="PlayerRow.Shuffle"/> key from a random point, wrapping round once, through an index that
/// holds every column a pick filters on.
/// </summary>
internal static class RandomPicks
{
    private const string Index = "PlayersByShuffle";

    public static void Prepare(SQLiteConnection connection)
    {
        // Rows stored before the key existed get one now.
        connection.Execute("UPDATE Players SET Shuffle = random() WHERE Shuffle IS NULL OR Shuffle = 0");
        connection.Execute(
            $"CREATE INDEX IF NOT EXISTS {Index} ON Players "
                + "(Shuffle, GameStatus, HasBuildings, Immunity, Cash, IsRival, Id)"
        );
    }

    /// <summary>
    /// Up to <paramref name="count"/> distinct ids of players that match <paramref name="where"/>, a condition on
    /// the indexed columns with <paramref name="args"/> for its parameters.
    /// </summary>
    public static List<string> Ids(SQLiteConnection connection, string where, object[] args, int count, Random random)
    {
        var start = random.NextInt64(long.MinValue, long.MaxValue);
        var select = $"SELECT Id FROM Players INDEXED BY {Index} WHERE ({where}) AND Shuffle";
        var ids = connection.QueryScalars<string>($"{select} >= ? ORDER BY Shuffle LIMIT ?", [.. args, start, count]);
        if (ids.Count < count)
        {
            ids.AddRange(
                connection.QueryScalars<string>(
                    $"{select} < ? ORDER BY Shuffle LIMIT ?",
                    [.. args, start, count - ids.Count]
                )
            );
        }
        return ids;
    }
}
