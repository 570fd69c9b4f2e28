/*
 * Runs the raids on other players: finding a target, striking or robbing it, and turning the
 * answers into island and player objects. AttackTarget and PowerShot differ only in the wire event
 * they pass to SendHit, which builds the request and reports the strike. Steal targets pass
 * through StealIslands, which puts the cash king first. Several requests carry a GameStatus as its
 * number, and a hit or steal sends the status that is to follow it. The one shared state changed
 * here is the social manager's list of revenges.
 */
using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;
using Spindrift.Protocol.Events.Raids;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Backend;

/// <summary>Attack, steal and cash-king raids.</summary>
public static partial class UserDB
{
    /// <summary>An island to attack, chosen by the backend; an empty target id means none was found.</summary>
    public static void GetAttackTarget(
        GameStatus gameStatus,
        Action<UserIsland, double> targetCB,
        Action<string>? errorCB
    ) => GetAttackTarget("", gameStatus, targetCB, errorCB);

    /// <summary>
    /// Looks up a given player's island, or lets the backend choose when the id is empty. The
    /// callback always gets a UserIsland, with empty parts for missing ones, so the caller must
    /// check the target id to see whether an island was found. The server time loses its fraction.
    /// </summary>
    public static void GetAttackTarget(
        string userId,
        GameStatus gameStatus,
        Action<UserIsland, double> targetCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            RaidWire.GetAttackTarget,
            new AttackTargetRequest(userId, (int)gameStatus),
            answer =>
                targetCB(
                    new UserIsland(
                        answer.Id,
                        answer.ActiveIsland ?? new(),
                        answer.SocialInfo ?? new(),
                        answer.UserResources ?? new(),
                        answer.PurchasesInfo ?? new()
                    ),
                    Math.Truncate(answer.ServerTime)
                ),
            errorCB
        );

    /// <summary>
    /// An ordinary attack, sent through SendHit. Both callbacks are optional, so a caller that
    /// leaves them out gets no word of the outcome.
    /// </summary>
    public static void AttackTarget(
        string targetId,
        int islandId,
        int buildingId,
        double cash,
        int destroyed,
        GameStatus nextStatus,
        Action<string>? errorCB = null,
        Action<int, bool>? struckCB = null
    ) => SendHit(RaidWire.Attack, targetId, islandId, buildingId, cash, destroyed, nextStatus, errorCB, struckCB);

    /// <summary>
    /// Takes the same arguments as AttackTarget and shares its answer handling; only the event
    /// differs, so a change to SendHit affects both.
    /// </summary>
    public static void PowerShot(
        string targetId,
        int islandId,
        int buildingId,
        double cash,
        int destroyed,
        GameStatus nextStatus,
        Action<string>? errorCB = null,
        Action<int, bool>? struckCB = null
    ) => SendHit(RaidWire.PowerShot, targetId, islandId, buildingId, cash, destroyed, nextStatus, errorCB, struckCB);

    /// <summary>A revenge on a computer-played island; newer revenges replace the social manager's list.</summary>
    public static void AttackDummyRevenge(
        string targetId,
        bool hasBuildings,
        Action<List<Revenge>>? successCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            RaidWire.AttackDummyRevenge,
            new DummyRevengeRequest(targetId, hasBuildings),
            answer =>
            {
                // The answer keys the revenges, and their order there is not relied on;
                // NewestFirst makes the ordered list used below.
                var revenges = Revenge.NewestFirst(answer.Revenges.Values);
                // An empty answer leaves the social manager's list as it is instead of clearing
                // it.
                if (revenges.Count > 0)
                    SocialManager.ReplaceRevenges(revenges);
                // Runs after the list is replaced, so a caller that reads the social manager here
                // sees the new revenges. It is also called with an empty list.
                successCB?.Invoke(revenges);
            },
            errorCB
        );

    /// <summary>
    /// Passes both bounds on unchecked, so the caller must give them in the right order. An answer
    /// without a king gives an empty CashKing, not null.
    /// </summary>
    public static void GetCashKing(int min, int max, Action<CashKing> cashKingCB, Action<string>? errorCB) =>
        Plugin.Send(
            RaidWire.GetCashKing,
            new CashKingRequest(min, max),
            answer => cashKingCB(answer.CashKing ?? new()),
            errorCB
        );

    /// <summary>The cash king first, then the other islands in the answer's order; without a king, none.</summary>
    public static void GetStealTargets(
        GameStatus gameStatus,
        Action<List<StealIsland>> stealtargetsCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            RaidWire.GetStealTargets,
            new StealTargetsRequest((int)gameStatus),
            answer => stealtargetsCB(StealIslands(answer)),
            errorCB
        );

    /// <summary>The coins stolen; an answer without "result" fails, so the callback never guesses.</summary>
    public static void StealTarget(
        string target,
        long amount,
        bool foundCashKing,
        GameStatus nextStatus,
        Action<double> cashCB,
        Action<string>? errorCB
    ) =>
        Plugin.Send(
            RaidWire.Steal,
            new StealRequest(target, amount, foundCashKing, (int)nextStatus),
            answer =>
                cashCB(
                    Math.Truncate(
                        answer.Result ?? throw new FormatException("The steal was answered without \"result\".")
                    )
                ),
            errorCB
        );

    /// <summary>Players with a social identity, to dress the tutorial's islands.</summary>
    public static void GetRandomSocialUsers(
        IEnumerable<string> ignoreIds,
        int amount,
        Action<List<SocialUser>> socialInfosCB
    ) =>
        Plugin.Send(
            RaidWire.GetRandomPlayers,
            new RandomPlayersRequest(amount, FacebookOnly: true, ["SocialInfo"], [.. ignoreIds]),
            answer => socialInfosCB(RandomPlayers(answer)),
            null
        );

    /// <summary>
    /// Sends either kind of hit. The strike callback runs only if one was given and the answer
    /// holds a building level; a missing damage flag then counts as undamaged. For example, level 3
    /// without a flag gives struckCB(3, false), while an answer without a level calls nothing, so a
    /// caller must not wait for this callback to continue.
    /// </summary>
    private static void SendHit(
        WireEvent<HitRequest, HitAnswer> hit,
        string targetId,
        int islandId,
        int buildingId,
        double cash,
        int destroyed,
        GameStatus nextStatus,
        Action<string>? errorCB,
        Action<int, bool>? struckCB
    ) =>
        Plugin.Send(
            hit,
            new HitRequest(targetId, islandId, buildingId, cash, destroyed, (int)nextStatus),
            answer =>
            {
                // Only a hit on the target's own island is answered with the building's stored level and damage.
                if (struckCB is not null && answer.BuildingLevel is { } level)
                    struckCB(level, answer.BuildingDamaged ?? false);
            },
            errorCB
        );

    /// <summary>
    /// Builds the list in display order, the king at index 0 and the others after it: a king and
    /// three others give four islands.
    /// </summary>
    private static List<StealIsland> StealIslands(CashKingAnswer answer)
    {
        // The king decides whether there is a list at all: without one the result is empty, even
        // if the answer names other islands.
        if (answer.CashKing is not { } king)
            return [];
        // The king's record holds a bare cash number, not a wallet, so a wallet with only the Cash
        // entry is made for it. The fraction is cut off, so 1234.9 becomes 1234. The flag true
        // marks this entry as the king.
        List<StealIsland> islands =
        [
            new StealIsland(
                king.Id,
                true,
                king.Island,
                king.SocialInfo,
                new UserResources { [UserResourcesKey.Cash] = Math.Truncate(king.Cash) },
                king.PurchasesInfo
            ),
        ];
        // A missing list of others counts as empty, which leaves the king alone in the result.
        foreach (var other in answer.Others ?? [])
        {
            // These players bring their own wallet, which is used as it stands. An entry without
            // an island throws, which abandons the whole list instead of skipping that entry, so
            // the callback never gets a partial one.
            islands.Add(
                new StealIsland(
                    other.Id.Oid,
                    false,
                    other.ActiveIsland ?? throw new FormatException("A steal target lacks \"ActiveIsland\"."),
                    other.SocialInfo,
                    other.UserResources,
                    other.PurchasesInfo
                )
            );
        }
        return islands;
    }

    /// <summary>
    /// Pairs each player's id with the social record and keeps the answer's order. A missing result
    /// gives an empty list, so the caller may get fewer players than it asked for.
    /// </summary>
    private static List<SocialUser> RandomPlayers(RandomPlayersAnswer answer) =>
        [.. (answer.Result ?? []).Select(player => new SocialUser(player.Id.Oid, player.SocialInfo))];
}
