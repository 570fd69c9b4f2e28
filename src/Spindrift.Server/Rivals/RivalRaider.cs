/*
 * Simulated raids by rival accounts on players, sent through the same event path as client
 * requests. A timer started by Start, or a direct call, runs RaidOnceAsync, which picks one victim
 * and one rival in a single database read and then chooses between stealing coins and hitting a
 * building. Request wraps the typed choice as an event, and the server core runs it in the rival's
 * name. Nothing is written here: the victim's document is only read to choose the raid, and the
 * changes are left to the event.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Spindrift.Protocol;
using Spindrift.Protocol.Events.Raids;
using Spindrift.Protocol.Wire;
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
        // The period also serves as the first delay, so no raid runs at the moment of starting.
        var period = TimeSpan.FromMinutes(settings.RaidEveryMinutes);
        _timer = time.CreateTimer(_ => _ = RaidOnceAsync(), null, period, period);
    }

    public async Task RaidOnceAsync()
    {
        // Null when there is no eligible victim or no rival, which ends the raid before any
        // document is read.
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
        // A level of 0 or more counts as a building; -1 is an empty base, which must not be picked
        // for a hit.
        var built = Enumerable.Range(0, ActiveIsland.Bases).Where(b => victim.ActiveIsland.Buildings[b] >= 0).ToList();
        // With nothing built a steal is the only choice; otherwise the two kinds are equally
        // likely.
        var steal = built.Count == 0 || Random.Shared.Next(2) == 0;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        // Immunity stops only a steal. The raid is then dropped for this round, not turned into a
        // hit.
        if (steal && victim.PlayerStatus.Immunity > now)
        {
            return;
        }
        // The stolen amount is a share of the victim's coins, rounded down: 1,005 coins at a share
        // of 0.1 give 100.
        var request = steal
            ? Request(
                RaidWire.Steal,
                raid.Rival.Id,
                new StealRequest(
                    raid.Victim.Id,
                    (long)Math.Floor(victim.Resource(ResourceKeys.Cash) * settings.StealShare),
                    FoundCashKing: false,
                    Rules.FreePlay
                )
            )
            : Request(
                RaidWire.Attack,
                raid.Rival.Id,
                new HitRequest(
                    raid.Victim.Id,
                    victim.ActiveIsland.Id,
                    built[Random.Shared.Next(built.Count)],
                    Cash: 0,
                    Destroyed: 0,
                    Rules.FreePlay
                )
            );
        await core.RunAsync(raid.Rival.Id, request);
    }

    /// <summary>An event as a client sends it: the typed request as "json" beside the rival's "id".</summary>
    private static EventRequest Request<TRequest, TAnswer>(
        WireEvent<TRequest, TAnswer> wire,
        string rivalId,
        TRequest request
    )
    {
        var attributes = new JsonObject
        {
            ["id"] = rivalId,
            ["json"] = JsonSerializer.SerializeToNode(request, wire.Request),
        };
        return new EventRequest(0, wire.Key, attributes.ToJsonString(WireJson.Options));
    }

    /// <summary>
    /// The timer is null when Start was never called, so disposing must allow for that.
    /// </summary>
    public void Dispose() => _timer?.Dispose();
}
