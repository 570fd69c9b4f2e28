using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Server.Config;
using Spindrift.Server.Documents;
using Spindrift.Server.Handlers;
using Spindrift.Server.Hub;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Rivals;

/// <summary>
/// Now and then a rival raids a player through the ordinary events, so the victim gets the same pushes,
/// revenge entries and news as from a person. Players in the tutorial or finishing an island are left alone.
/// </summary>
internal sealed class RivalRaider(Database database, ServerCore core, RivalSettings settings, TimeProvider time)
    : IDisposable
{
    private ITimer? _timer;

    public void Start()
    {
        var period = TimeSpan.FromMinutes(settings.RaidEveryMinutes);
        _timer = time.CreateTimer(_ => _ = RaidOnceAsync(), null, period, period);
    }

    public async Task RaidOnceAsync()
    {
        var pick = database.Read<(PlayerRow Victim, PlayerRow Rival)?>(db =>
        {
            var victims = RandomPicks
                .Ids(
                    db,
                    "IsRival = 0 AND GameStatus >= ? AND GameStatus <> ?",
                    [Rules.FreePlay, Rules.IslandComplete],
                    1,
                    Random.Shared
                )
                .Select(db.Find<PlayerRow>)
                .ToList();
            var rivals = RandomPicks.Ids(db, "IsRival = 1", [], 1, Random.Shared).Select(db.Find<PlayerRow>).ToList();
            return victims.Count == 0 || rivals.Count == 0 ? null : (victims[0], rivals[0]);
        });
        if (pick is not { } raid)
        {
            return;
        }
        var victim = PlayerStore.Deserialize(raid.Victim.Document);
        var built = Enumerable.Range(0, ActiveIsland.Bases).Where(b => victim.ActiveIsland.Buildings[b] >= 0).ToList();
        var steal = built.Count == 0 || Random.Shared.Next(2) == 0;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        if (steal && victim.PlayerStatus.Immunity > now)
        {
            return;
        }
        var json = steal
            ? new JsonObject
            {
                ["Target"] = raid.Victim.Id,
                ["Cash"] = Math.Floor(victim.Resource(ResourceKeys.Cash) * settings.StealShare),
                ["FoundCashKing"] = false,
                ["GameStatus"] = Rules.FreePlay,
            }
            : new JsonObject
            {
                ["Target"] = raid.Victim.Id,
                ["IslandId"] = victim.ActiveIsland.Id,
                ["BuildingId"] = built[Random.Shared.Next(built.Count)],
                ["Cash"] = 0,
                ["Destroyed"] = 0,
                ["GameStatus"] = Rules.FreePlay,
            };
        var attributes = new JsonObject { ["id"] = raid.Rival.Id, ["json"] = json };
        await core.RunAsync(
            raid.Rival.Id,
            new EventRequest(0, steal ? "StealTarget" : "AttackTarget", attributes.ToJsonString(WireJson.Options))
        );
    }

    public void Dispose() => _timer?.Dispose();
}
