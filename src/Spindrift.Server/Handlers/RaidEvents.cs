using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Pushes;
using Spindrift.Protocol.Events.Raids;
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
        t.AddReadingOthers(RaidWire.GetAttackTarget, GetAttackTarget)
            .Add(RaidWire.Attack, (c, r) => Attack(c, r, steps: 1))
            .Add(RaidWire.PowerShot, (c, r) => Attack(c, r, steps: 2))
            .Add(RaidWire.AttackDummyRevenge, AttackDummyRevenge)
            .Add(RaidWire.GetCashKing, GetCashKing)
            .Add(RaidWire.GetStealTargets, GetStealTargets)
            .Add(RaidWire.Steal, StealTarget)
            .Add(RaidWire.GetRandomPlayers, GetRandomPlayers);

    /// <summary>Stores the raid's progress code so that the raid can resume, and offers an island to attack.</summary>
    private static AttackTargetAnswer GetAttackTarget(EventContext c, AttackTargetRequest r)
    {
        var me = c.Me;
        me.PlayerStatus.GameStatus = RaidStatus(r.GameStatus, "json.gameStatus");
        var asked = Id(r.Target, "json.target");
        var named = asked.Length > 0 && asked != c.PlayerId ? c.Store.RowOf(asked) : null;
        // A finished island is not for attacking: its owner is mid-way to the next one.
        var row = named is { GameStatus: not Rules.IslandComplete } ? named : PickOne(c, "AND HasBuildings = 1", []);
        if (row is null)
        {
            return new() { ServerTime = c.Now };
        }
        var target = c.Store.Get(row.Id);
        return new()
        {
            ServerTime = c.Now,
            UserResources = Rules.Wallet(target),
            SocialInfo = target.SocialInfo,
            ActiveIsland = target.ActiveIsland,
            PurchasesInfo = target.PurchasesInfo,
            Id = row.Id,
        };
    }

    /// <summary>
    /// A hit on another player's building: a timed protection turns it aside, else a shield is spent, else the
    /// building takes <paramref name="steps"/> damage steps. The attacker is paid what the client states, and is
    /// answered the struck building's stored level and damage when the island hit is the target's own.
    /// </summary>
    private static HitAnswer Attack(EventContext c, HitRequest r, int steps)
    {
        var me = c.Me;
        var targetId = Id(r.Target, "json.Target");
        var islandId = r.IslandId >= 0 ? r.IslandId : throw EventRefused.Bad("json.IslandId", "cannot be negative");
        var building = r.BuildingId is >= 0 and < ActiveIsland.Bases
            ? r.BuildingId
            : throw EventRefused.Bad("json.BuildingId", $"must be a whole number from 0 to {ActiveIsland.Bases - 1}");
        var reward = r.Cash;
        if (r.Destroyed is < ShieldHit or > 1)
        {
            throw EventRefused.Bad("json.Destroyed", $"must be a whole number from {ShieldHit} to 1");
        }
        var status = RaidStatus(r.GameStatus, "json.GameStatus");
        if (reward < 0 || targetId == c.PlayerId)
        {
            throw EventRefused.Bad("json", "must name another player and a reward of 0 or more");
        }
        me.AddResource(ResourceKeys.Cash, reward);
        me.PlayerStatus.GameStatus = status;
        Rules.AddStat(me, "TotalAttacks");
        Rules.AddStat(me, "GoldAttacks", reward);
        if (targetId.Length == 0)
        {
            // A made-up island: the pay and the end of the raid are still one change, so a resumed raid pays once.
            return HitAnswerOf(me);
        }
        var victim = c.Store.Get(targetId);
        // A finished island takes no damage, or its owner could no longer guess on it and move on.
        var onShownIsland =
            victim.ActiveIsland.Id == islandId && victim.PlayerStatus.GameStatus != GameStatus.ISLAND_COMPLETE;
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
                ["IslandId"] = islandId,
                ["Cash"] = reward,
            }
        );
        // The attacker's copy of the island may be older than the record: the answer gives the building as stored.
        return onShownIsland
            ? HitAnswerOf(me, victim.ActiveIsland.Buildings[building], victim.ActiveIsland.Damaged[building])
            : HitAnswerOf(me);
    }

    private static HitAnswer HitAnswerOf(PlayerDocument me, int? level = null, bool? damaged = null) =>
        new()
        {
            UserResources = Rules.Wallet(me),
            PlayerStatus = me.PlayerStatus,
            RouletteInfo = me.RouletteInfo,
            BuildingLevel = level,
            BuildingDamaged = damaged,
        };

    /// <summary>The victim's screen is told which building was hit, or that a shield or protection held.</summary>
    private static void TellVictim(EventContext c, string victimId, Outcome outcome, int building)
    {
        var name = c.Me.SocialInfo.DisplayName;
        if (outcome is Outcome.Damaged or Outcome.Destroyed)
        {
            c.Push(victimId, PushWire.AttackDamaged, new AttackedPush { Name = name, BuildingId = building });
            return;
        }
        c.Push(
            victimId,
            PushWire.AttackShield,
            new DefendedPush { Name = name, HasBuildProtection = outcome == Outcome.Protected }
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
        revenge.HasBuildings = me.ActiveIsland.HasBuildings;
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
    private static RevengesAnswer AttackDummyRevenge(EventContext c, DummyRevengeRequest r)
    {
        var target = Id(r.Target, "json.Target");
        if (c.Me.Revenges.TryGetValue(target, out var revenge))
        {
            revenge.MayAttack = false;
            revenge.LastInteraction = c.Now;
        }
        return new() { Revenges = c.Me.Revenges };
    }

    private static CashKingAnswer GetCashKing(EventContext c, CashKingRequest r)
    {
        if (r.Min < 0 || r.Max < 0)
        {
            throw EventRefused.Bad("intValue1", "and intValue2 cannot be negative");
        }
        c.Me.CashKing = PickKing(c, r.Min, Math.Max(r.Min, r.Max)) ?? c.Me.CashKing;
        return new() { CashKing = c.Me.CashKing };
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
    private static CashKingAnswer GetStealTargets(EventContext c, StealTargetsRequest r)
    {
        var me = c.Me;
        me.PlayerStatus.GameStatus = RaidStatus(r.GameStatus, "json.gameStatus");
        var king =
            me.CashKing.Id.Length > 0 && c.Store.Find(me.CashKing.Id) is { } stored
                ? KingOf(me.CashKing.Id, stored)
                : PickKing(c, 0, double.MaxValue);
        if (king is null)
        {
            return new();
        }
        me.CashKing = king;
        var poorer = "AND HasBuildings = 1 AND Immunity < ? AND Id <> ? AND Cash < ?";
        var others = Pick(c, poorer, [c.Now, king.Id, king.Cash], StealOthers)
            .Select(row =>
            {
                var other = c.Store.Get(row.Id);
                // The others' wallets go out as stored: their stars are not the raider's to count.
                return new StealCandidate
                {
                    Id = new ObjectId(row.Id),
                    UserResources = other.WireWallet(),
                    SocialInfo = other.SocialInfo,
                    ActiveIsland = other.ActiveIsland,
                    PurchasesInfo = other.PurchasesInfo,
                };
            });
        return new() { CashKing = king, Others = [.. others] };
    }

    /// <summary>The raider is paid the coins stated, also for a miss; the victim loses at most what it holds.</summary>
    private static StealAnswer StealTarget(EventContext c, StealRequest r)
    {
        var me = c.Me;
        var targetId = Id(r.Target, "json.Target");
        var cash = r.Cash >= 0 ? r.Cash : throw EventRefused.Bad("json.Cash", "must be a whole number of 0 or more");
        var foundKing = r.FoundCashKing;
        me.PlayerStatus.GameStatus = RaidStatus(r.GameStatus, "json.GameStatus");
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
            c.Push(targetId, PushWire.Robbed, new RobbedPush { Name = me.SocialInfo.DisplayName, Amount = taken });
            Record(c, targetId, "Steal", new JsonObject { ["Cash"] = taken, ["FoundCashKing"] = foundKing });
        }
        return new() { Result = cash, UserResources = Rules.Wallet(me) };
    }

    /// <summary>Players with a social identity to dress the tutorial's islands; always at least three.</summary>
    private static RandomPlayersAnswer GetRandomPlayers(EventContext c, RandomPlayersRequest r)
    {
        if (r.Limit is < 0 or > MaxRandomPlayers)
        {
            throw EventRefused.Bad("json.limit", $"must be a whole number from 0 to {MaxRandomPlayers}");
        }
        var limit = Math.Max(MinRandomPlayers, r.Limit);
        var ignore = r.IgnoreIds ?? [];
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
        var result = ids.Where(id => !ignore.Contains(id))
            .Take(limit)
            .Select(id => new PlayerIdentity { Id = new ObjectId(id), SocialInfo = c.Store.Get(id).SocialInfo });
        return new() { Result = [.. result] };
    }

    private static GameStatus RaidStatus(int code, string member) =>
        Rules.IsGameStatus(code)
            ? (GameStatus)code
            : throw EventRefused.Bad(member, $"must be a whole number from 0 to {Rules.HighestStatus}");

    /// <summary>A player id a request names: a short text.</summary>
    private static string Id(string id, string member) =>
        id.Length <= Args.MaxIdLength
            ? id
            : throw EventRefused.Bad(member, $"must be a text of at most {Args.MaxIdLength} printable characters");

    /// <summary>
    /// Anyone but the sender who has left the tutorial and is not finishing an island; <paramref name="filter"/>
    /// narrows it further.
    /// </summary>
    private static PlayerRow? PickOne(EventContext c, string filter, object[] args) =>
        Pick(c, filter, args, 1).FirstOrDefault();

    private static List<PlayerRow> Pick(EventContext c, string filter, object[] args, int count) =>
        [
            .. RandomPicks
                .Ids(
                    c.Store.Connection,
                    $"Id <> ? AND GameStatus >= ? AND GameStatus <> ? {filter}",
                    [c.PlayerId, Rules.FreePlay, Rules.IslandComplete, .. args],
                    count,
                    c.Random
                )
                .Select(c.Store.RowOf)
                .OfType<PlayerRow>(),
        ];

    private static PlayerRow? Richest(EventContext c) =>
        c
            .Store.Query(
                "SELECT * FROM Players WHERE Id <> ? AND GameStatus >= ? AND GameStatus <> ? AND HasBuildings = 1 "
                    + "AND Immunity < ? ORDER BY Cash DESC LIMIT 1",
                c.PlayerId,
                Rules.FreePlay,
                Rules.IslandComplete,
                c.Now
            )
            .FirstOrDefault();
}
