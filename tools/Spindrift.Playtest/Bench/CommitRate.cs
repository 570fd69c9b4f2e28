using System.Diagnostics;
using SQLite;

namespace Spindrift.Playtest.Bench;

/// <summary>Bare one-row SQLite commits a second, with the server's durability settings, on the given disk.</summary>
internal static class CommitRate
{
    public static double Measure(string folder, TimeSpan duration)
    {
        using var db = new SQLiteConnection(Path.Combine(folder, "bare-commits.db"));
        db.ExecuteScalar<string>("PRAGMA journal_mode=WAL");
        db.Execute("PRAGMA synchronous=FULL");
        db.Execute("CREATE TABLE IF NOT EXISTS Rows (Id INTEGER PRIMARY KEY, Value INTEGER NOT NULL)");
        var commits = 0L;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration)
        {
            // Outside a transaction each statement is its own commit.
            db.Execute("INSERT INTO Rows (Value) VALUES (?)", commits);
            commits++;
        }
        return commits / clock.Elapsed.TotalSeconds;
    }
}
