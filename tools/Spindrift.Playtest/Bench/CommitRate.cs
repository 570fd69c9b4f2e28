using System.Diagnostics;
using SQLite;

namespace Spindrift.Playtest.Bench;

/// <summary>Bare one-row SQLite commits a second, with the server's durability settings, on the given disk.</summary>
internal static class CommitRate
{
    public static double Measure(string folder, TimeSpan duration)
    {
        var path = Path.Combine(folder, "bare-commits.db");
        using (var db = new SQLiteConnection(path))
        {
            db.ExecuteScalar<string>("PRAGMA journal_mode=WAL");
            db.Execute("PRAGMA synchronous=FULL");
            db.Execute("CREATE TABLE Rows (Id INTEGER PRIMARY KEY, Value INTEGER NOT NULL)");
            var commits = 0L;
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < duration)
            {
                db.Execute("INSERT INTO Rows (Value) VALUES (?)", commits);
                commits++;
            }
            return commits / clock.Elapsed.TotalSeconds;
        }
    }
}
