using System.Text.Json;
using System.Text.Json.Nodes;
using SQLite;

namespace Spindrift.Playtest.Bench.Window;

/// <summary>
/// The measured player's document in the embedded server's database, changed between starts as an operator's
/// grant would change it: the game sees the change at its next start.
/// </summary>
internal sealed class StoredPlayer(string data, string playerId)
{
    private const double StoredCash = 50_000_000;
    private const int FreePlay = 20000;

    /// <summary>The islands before the carousel's, finished, with the workers each has hired.</summary>
    private static readonly int[] WorkersOnFinished = [3, 1, 0];

    /// <summary>
    /// Stores enough spins for the whole run and coins to build with, as purchases would, and ends the tutorial, as
    /// a returning player has.
    /// </summary>
    public void GiveSpinsAndCoins(int spins) =>
        Change(player =>
        {
            var resources = player["UserResources"]!.AsObject();
            resources["Spins"] = spins;
            resources["Cash"] = StoredCash;
            player["PlayerStatus"]!["GameStatus"] = FreePlay;
        });

    /// <summary>
    /// Moves the player on to the fourth island, nothing built there yet, past three finished ones with workers,
    /// and the pets of the islands on the way unlocked.
    /// </summary>
    public void MoveToFourthIsland(string contentFolder)
    {
        var island = WorkersOnFinished.Length;
        var unlocks = JsonNode.Parse(
            File.ReadAllText(Path.Combine(contentFolder, "config", "game.json")),
            documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }
        )!["Pet_Unlock"]!.AsObject();
        Change(player =>
        {
            player["ActiveIsland"] = JsonSerializer.SerializeToNode(new ActiveIsland { Id = island });
            var finished = new JsonObject();
            for (var i = 0; i < island; i++)
                finished[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] =
                    JsonSerializer.SerializeToNode(new CompletedIsland { Id = i, Workers = WorkersOnFinished[i] });
            player["CompletedIsland"] = finished;
            foreach (var (pet, unlock) in unlocks)
                if (unlock!.GetValue<int>() <= island && player["Pets"]?[pet] is JsonObject stored)
                    stored["Level"] = Math.Max(1, stored["Level"]?.GetValue<int>() ?? 0);
        });
    }

    /// <summary>When the season of the player's latest league room ends, by the server's clock; null when in none.</summary>
    public DateTimeOffset? SeasonEnd()
    {
        var rooms = Read()["Leaderboards"]?["ActiveRooms"]?.AsArray() ?? [];
        var last = rooms.Select(r => r?["EndSeasonDate"]?.GetValue<double>() ?? 0).DefaultIfEmpty(0).Max();
        return last > 0 ? DateTimeOffset.FromUnixTimeMilliseconds((long)last) : null;
    }

    private SQLiteConnection Open() => new(Path.Combine(data, "server", "spindrift.db"));

    private JsonObject Read()
    {
        using var db = Open();
        var document =
            db.ExecuteScalar<string>("SELECT Document FROM Players WHERE Id = ?", playerId)
            ?? throw new InvalidOperationException($"The first start stored no player {playerId}.");
        return JsonNode.Parse(document)!.AsObject();
    }

    private void Change(Action<JsonObject> change)
    {
        var player = Read();
        change(player);
        using var db = Open();
        db.Execute("UPDATE Players SET Document = ? WHERE Id = ?", player.ToJsonString(), playerId);
    }
}
