using System.Text.Json.Nodes;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;
using Spindrift.Server.Storage;

namespace Spindrift.Server.Handlers;

/// <summary>Attacks, steals and cash kings.</summary>
internal static class RaidEvents
{
    private const int ShieldHit = -1;
    private const int MaxRandomPlayers = 20;
    private const int MinRandomPlayers = 3;
    private const int StealOthers = 2;

    public static void Register(EventTable t) =>
        t.AddReadingOthers("GetAttackTarget", GetAttackTarget)
            .Add("AttackTarget", c => Attack(c, steps: 1))
            .Add("PowerShot", c => Attack(c, steps: 2))
            .Add("AttackDummyRevenge", AttackDummyRevenge)
            .Add("GetCashKing", GetCashKing)
            .Add("GetStealTargets", GetStealTargets)
            .Add("StealTarget", StealTarget)
            .Add("GetRandomPlayers", GetRandomPlayers);

    /// <summary>Stores the raid's progress code so that the raid can resume, and offers an island to attack.</summary>
    private static Answer GetAttackTarget(EventContext c)
    {
        var json = c.Json;
        var me = c.Me;
        me.PlayerStatus.GameStatus = (GameStatus)RaidStatus(json);
        var asked = json.Id("target");
        var row =
            asked.Length > 0 && asked != c.PlayerId ? c.Store.RowOf(asked) : PickOne(c, "AND HasBuildings = 1", []);
        if (row is null)
        {
            return Answer.New().Time(c).With("Id", "");
        }
        var target = c.Store.Get(row.Id);
        return Answer
            .New()
            .Time(c)
            .Wallet(target)
            .With("SocialInfo", target.SocialInfo)
            .With("ActiveIsland", target.ActiveIsland)
            .With("PurchasesInfo", target.PurchasesInfo)
            .With("Id", row.Id);
    }

    /// <summary>
    /// A hit on another player's building: a timed protection turns it aside, else a shield is spent, else the
    /// building takes <paramref name="steps"/> damage steps. The attacker is paid what the client states, and is
    /// answered the struck building's stored level and damage when the island hit is the target's own.
    /// </summary>
    private static Answer Attack(EventContext c, int steps)
    {
        var json = c.Json;
        var me = c.Me;
        var targetId = json.Id("Target");
        var islandId = json.Int("IslandId", 0);
        var building = json.Int("BuildingId", 0, ActiveIsland.Bases - 1);
        var reward = json.Number("Cash");
        json.Int("Destroyed", ShieldHit, 1);
        var status = json.Int("GameStatus", 0, Rules.HighestStatus);
        if (reward < 0 || targetId == c.PlayerId)
        {
            throw EventRefused.Bad("json", "must name another player and a reward of 0 or more");
        }
        me.AddResource(ResourceKeys.Cash, reward);
        me.PlayerStatus.GameStatus = (GameStatus)status;
        Rules.AddStat(me, "TotalAttacks");
        Rules.AddStat(me, "GoldAttacks", reward);
        if (targetId.Length == 0)
        {
            // A made-up island: the pay and the end of the raid are still one change, so a resumed raid pays once.
            return Answer.New().WalletStatusWheel(me);
        }
        var victim = c.Store.Get(targetId);
        var onShownIsland = victim.ActiveIsland.Id == islandId;
        var outcome = onShownIsland ? Strike(c, victim, building, steps) : Outcome.Missed;
        Rules.AddStat(me, "BuildingsDamaged", outcome is Outcome.Damaged or Outcome.Destroyed ? 1 : 0);
        Rules.AddStat(me, "BuildingDestroyed", outcome is Outcome.Destroyed ? 1 : 0);
        NoteRevenge(c, victim, attacks: 1, stolen: 0);
        TellVictim(c, targetId, outcome, building);
        Record(
            c,
            targetId,
            steps == 1 ? "Attack" : "PowerShot",
            new JsonObject
            {
                ["Outcome"] = outcome.ToString(),
                ["BuildingId"] = building,
                ["Cash"] = reward,
            }
        );
        var answer = Answer.New().WalletStatusWheel(me);
        // The attacker's copy of the island may be older than the record: the answer gives the building as stored.
        return onShownIsland
            ? answer
                .With("BuildingLevel", victim.ActiveIsland.Buildings[building])
                .With("BuildingDamaged", victim.ActiveIsland.Damaged[building])
            : answer;
    }

    /// <summary>The victim's screen is told which building was hit, or that a shield or protection held.</summary>
    private static void TellVictim(EventContext c, string victimId, Outcome outcome, int building)
    {
        var name = c.Me.SocialInfo.DisplayName;
        if (outcome is Outcome.Damaged or Outcome.Destroyed)
        {
            c.Push(victimId, PushCodes.AttackDamaged, new JsonObject { ["name"] = name, ["buildingId"] = building });
            return;
        }
        c.Push(
            victimId,
            PushCodes.AttackShield,
            new JsonObject { ["name"] = name, ["hasBuildProtection"] = outcome == Outcome.Protected }
        );
    }

    private enum Outcome
    {
        Missed,
        Protected,
        Shield,
        Damaged,
        Destroyed,
    }

    private static Outcome Strike(EventContext c, PlayerDocument victim, int building, int steps)
    {
        var island = victim.ActiveIsland;
        Rules.AddStat(victim, "AttackReceived");
        if (c.Now < island.BuildingProtected[building])
        {
            Rules.AddStat(victim, "AttackDefended");
            return Outcome.Protected;
        }
        if (victim.Resource(ResourceKeys.Shields) >= 1)
        {
            victim.AddResource(ResourceKeys.Shields, -1);
            Rules.AddStat(victim, "AttackDefended");
            return Outcome.Shield;
        }
        if (island.Buildings[building] < 0)
        {
            return Outcome.Missed;
        }
        for (var step = 0; step < steps && island.Buildings[building] >= 0; step++)
        {
            // One step damages a sound building and knocks a damaged one down a level, wreck cleared.
            if (island.Damaged[building])
            {
                island.Buildings[building] -= 1;
                island.Damaged[building] = false;
            }
            else
            {
                island.Damaged[building] = true;
            }
        }
        island.BuildingProtected[building] = c.Now + c.Settings.BuildingProtectionMinutes * Rules.MillisecondsPerMinute;
        var destroyed = island.Buildings[building] < 0;
        Rules.AddStat(victim, destroyed ? "BuildingDestroyedMine" : "BuildingsDamagedMine");
        return destroyed ? Outcome.Destroyed : Outcome.Damaged;
    }

    /// <summary>The victim gets (or refreshes) a revenge entry on the raider.</summary>
    private static void NoteRevenge(EventContext c, PlayerDocument victim, int attacks, double stolen)
    {
        var me = c.Me;
        var revenge = victim.Revenges.TryGetValue(c.PlayerId, out var known) ? known : new Revenge { Id = c.PlayerId };
        revenge.SocialInfo = me.SocialInfo;
        revenge.Exp = me.Resource(ResourceKeys.Exp);
        revenge.Attacks += attacks;
        revenge.CashStolen += stolen;
        revenge.MayAttack = true;
        revenge.HasBuildings = me.ActiveIsland.HasBuildings();
        revenge.LastInteraction = c.Now;
        victim.Revenges[c.PlayerId] = revenge;
    }

    private static void Record(EventContext c, string victimId, string kind, JsonObject data) =>
        c.Store.AddNews(
            new NewsRow
            {
                PlayerId = victimId,
                OtherId = c.PlayerId,
                Kind = kind,
                Data = data.ToJsonString(Protocol.WireJson.Options),
                Time = c.Now,
            }
        );

    /// <summary>A revenge target was attacked through a stand-in island: the revenge is taken.</summary>
    private static Answer AttackDummyRevenge(EventContext c)
    {
        var json = c.Json;
        var target = json.Id("Target");
        json.Bool("HasBuildings");
        if (c.Me.Revenges.TryGetValue(target, out var revenge))
        {
            revenge.MayAttack = false;
            revenge.LastInteraction = c.Now;
        }
        return Answer.New().With("Revenges", c.Me.Revenges);
    }

    private static Answer GetCashKing(EventContext c)
    {
        var min = c.Attributes.Int("intValue1", 0);
        var max = c.Attributes.Int("intValue2", 0);
        c.Me.CashKing = PickKing(c, min, Math.Max(min, max)) ?? c.Me.CashKing;
        return Answer.New().With("CashKing", c.Me.CashKing);
    }

    private static CashKing? PickKing(EventContext c, double min, double max)
    {
        object[] range = [min, max];
        var row =
            PickOne(c, "AND HasBuildings = 1 AND Immunity < ? AND Cash BETWEEN ? AND ?", [c.Now, .. range])
            ?? Richest(c);
        return row is null ? null : KingOf(row.Id, c.Store.Get(row.Id));
    }

    private static CashKing KingOf(string id, PlayerDocument p) =>
        new()
        {
            Id = id,
            SocialInfo = p.SocialInfo,
            PurchasesInfo = p.PurchasesInfo,
            Cash = p.Resource(ResourceKeys.Cash),
            Island = p.ActiveIsland,
        };

    /// <summary>
    /// The king that "GetCashKing" gave (with its coins as they now stand) and two more islands, each poorer than the
    /// king: the king is the richest of the three, or the guess would mean nothing.
    /// </summary>
    private static Answer GetStealTargets(EventContext c)
    {
        var me = c.Me;
        me.PlayerStatus.GameStatus = (GameStatus)RaidStatus(c.Json);
        var king =
            me.CashKing.Id.Length > 0 && c.Store.Find(me.CashKing.Id) is { } stored
                ? KingOf(me.CashKing.Id, stored)
                : PickKing(c, 0, double.MaxValue);
        var answer = Answer.New();
        if (king is null)
        {
            return answer;
        }
        me.CashKing = king;
        var others = new JsonArray();
        var poorer = "AND HasBuildings = 1 AND Immunity < ? AND Id <> ? AND Cash < ?";
        foreach (var row in Pick(c, poorer, [c.Now, king.Id, king.Cash], StealOthers))
        {
            var other = c.Store.Get(row.Id);
            others.Add(
                new JsonObject
                {
                    ["_id"] = ObjectId(row.Id),
                    ["UserResources"] = EventContext.Node(other.UserResources),
                    ["SocialInfo"] = EventContext.Node(other.SocialInfo),
                    ["ActiveIsland"] = EventContext.Node(other.ActiveIsland),
                    ["PurchasesInfo"] = EventContext.Node(other.PurchasesInfo),
                }
            );
        }
        return answer.With("CashKing", king).With("Others", others);
    }

    /// <summary>The raider is paid the coins stated, also for a miss; the victim loses at most what it holds.</summary>
    private static Answer StealTarget(EventContext c)
    {
        var json = c.Json;
        var me = c.Me;
        var targetId = json.Id("Target");
        var cash = json.Number("Cash");
        var foundKing = json.Bool("FoundCashKing");
        if (cash < 0 || cash != Math.Floor(cash))
        {
            throw EventRefused.Bad("json.Cash", "must be a whole number of 0 or more");
        }
        me.PlayerStatus.GameStatus = (GameStatus)json.Int("GameStatus", 0, Rules.HighestStatus);
        me.AddResource(ResourceKeys.Cash, cash);
        Rules.AddStat(me, "TotalSteal");
        Rules.AddStat(me, foundKing ? "CaughtCashking" : "MissedCashking");
        Rules.AddStat(me, "GoldSteal", cash);
        if (
            targetId.Length > 0
            && targetId != c.PlayerId
            && c.Store.Find(targetId) is { } victim
            && victim.PlayerStatus.Immunity <= c.Now
        )
        {
            var taken = Math.Min(cash, victim.Resource(ResourceKeys.Cash));
            victim.AddResource(ResourceKeys.Cash, -taken);
            victim.Analytics.StolenGoldToLog += taken;
            victim.PlayerStatus.Immunity = c.Now + c.Settings.RobbedImmunityMinutes * Rules.MillisecondsPerMinute;
            Rules.AddStat(victim, "TimesStolen");
            NoteRevenge(c, victim, attacks: 0, stolen: taken);
            c.Push(
                targetId,
                PushCodes.Robbed,
                new JsonObject { ["name"] = me.SocialInfo.DisplayName, ["amount"] = taken }
            );
            Record(c, targetId, "Steal", new JsonObject { ["Cash"] = taken, ["FoundCashKing"] = foundKing });
        }
        return Answer.New().With("result", cash).Wallet(me);
    }

    /// <summary>Players with a social identity to dress the tutorial's islands; always at least three.</summary>
    private static Answer GetRandomPlayers(EventContext c)
    {
        var json = c.Json;
        var limit = Math.Max(MinRandomPlayers, json.Int("limit", 0, MaxRandomPlayers));
        var ignore = json.Has("ignoreIds") ? json.Texts("ignoreIds") : [];
        var wanted = limit + ignore.Count;
        // Those with a picture first: few enough to shuffle whole through their index; then anyone.
        var ids = c.Store.Connection.QueryScalars<string>(
            "SELECT Id FROM Players WHERE FacebookId > '' AND Id <> ? ORDER BY RANDOM() LIMIT ?",
            c.PlayerId,
            wanted
        );
        if (ids.Count < wanted)
        {
            ids.AddRange(RandomPicks.Ids(c.Store.Connection, "Id <> ?", [c.PlayerId], wanted, c.Random).Except(ids));
        }
        var result = new JsonArray();
        foreach (var id in ids.Where(id => !ignore.Contains(id)).Take(limit))
        {
            result.Add(
                new JsonObject
                {
                    ["_id"] = ObjectId(id),
                    ["SocialInfo"] = EventContext.Node(c.Store.Get(id).SocialInfo),
                }
            );
        }
        return Answer.New().With("result", result);
    }

    public static JsonObject ObjectId(string id) => new() { ["$oid"] = id };

    private static int RaidStatus(Args json) => json.Int("gameStatus", 0, Rules.HighestStatus);

    /// <summary>Anyone but the sender who has left the tutorial; <paramref name="filter"/> narrows it further.</summary>
    private static PlayerRow? PickOne(EventContext c, string filter, object[] args) =>
        Pick(c, filter, args, 1).FirstOrDefault();

    private static List<PlayerRow> Pick(EventContext c, string filter, object[] args, int count) =>
        [
            .. RandomPicks
                .Ids(
                    c.Store.Connection,
                    $"Id <> ? AND GameStatus >= ? {filter}",
                    [c.PlayerId, Rules.FreePlay, .. args],
                    count,
                    c.Random
                )
                .Select(c.Store.RowOf)
                .OfType<PlayerRow>(),
        ];

    private static PlayerRow? Richest(EventContext c) =>
        c
            .Store.Query(
                "SELECT * FROM Players WHERE Id <> ? AND GameStatus >= ? AND HasBuildings = 1 AND Immunity < ? "
                    + "ORDER BY Cash DESC LIMIT 1",
                c.PlayerId,
                Rules.FreePlay,
                c.Now
            )
            .FirstOrDefault();
}
