using System.Text.Json.Nodes;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;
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

    public static void GetAttackTarget(
        string userId,
        GameStatus gameStatus,
        Action<UserIsland, double> targetCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "GetAttackTarget",
            Document(d => d.Text("target", userId).Int("gameStatus", (int)gameStatus)),
            answer =>
            {
                var serverTime = ServerTime(answer);
                var wallet = Wallet(answer);
                var social = Record(answer, "SocialInfo", SocialInfo.FromJson);
                var island = Record(answer, "ActiveIsland", ActiveIsland.FromJson);
                var purchases = Record(answer, "PurchasesInfo", WireContext.Default.PurchasesInfo);
                var id = JsonValues.Text(answer.ScriptData?["Id"]) ?? "";
                targetCB(new UserIsland(id, island, social, wallet, purchases), serverTime);
            },
            errorCB
        );

    public static void AttackTarget(
        string targetId,
        int islandId,
        int buildingId,
        double cash,
        int destroyed,
        GameStatus nextStatus,
        Action<string>? errorCB = null,
        Action<int, bool>? struckCB = null
    ) => SendHit("AttackTarget", targetId, islandId, buildingId, cash, destroyed, nextStatus, errorCB, struckCB);

    public static void PowerShot(
        string targetId,
        int islandId,
        int buildingId,
        double cash,
        int destroyed,
        GameStatus nextStatus,
        Action<string>? errorCB = null,
        Action<int, bool>? struckCB = null
    ) => SendHit("PowerShot", targetId, islandId, buildingId, cash, destroyed, nextStatus, errorCB, struckCB);

    /// <summary>A revenge on a computer-played island; newer revenges replace the social manager's list.</summary>
    public static void AttackDummyRevenge(
        string targetId,
        bool hasBuildings,
        Action<List<Revenge>>? successCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "AttackDummyRevenge",
            Document(d => d.Text("Target", targetId).Bool("HasBuildings", hasBuildings)),
            answer =>
            {
                var revenges = Revenge.NewestFirst(Records(answer, "Revenges", Revenge.FromJson));
                if (revenges.Count > 0)
                    SocialManager.ReplaceRevenges(revenges);
                successCB?.Invoke(revenges);
            },
            errorCB
        );

    public static void GetCashKing(int min, int max, Action<CashKing> cashKingCB, Action<string>? errorCB) =>
        Plugin.SendRequest(
            "GetCashKing",
            min,
            max,
            answer => cashKingCB(Record(answer, "CashKing", CashKing.FromJson)),
            errorCB
        );

    /// <summary>The cash king first, then the other islands in the answer's order; without a king, none.</summary>
    public static void GetStealTargets(
        GameStatus gameStatus,
        Action<List<StealIsland>> stealtargetsCB,
        Action<string>? errorCB
    ) =>
        Plugin.SendJsonTODB(
            "GetStealTargets",
            Document(d => d.Int("gameStatus", (int)gameStatus)),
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
        Plugin.SendJsonTODB(
            "StealTarget",
            Document(d =>
                d.Text("Target", target)
                    .Long("Cash", amount)
                    .Bool("FoundCashKing", foundCashKing)
                    .Int("GameStatus", (int)nextStatus)
            ),
            answer =>
            {
                if (!Has(answer, "result"))
                    throw new FormatException("The steal was answered without \"result\".");
                cashCB(Math.Truncate(Number(answer, "result")));
            },
            errorCB
        );

    /// <summary>Players with a social identity, to dress the tutorial's islands.</summary>
    public static void GetRandomSocialUsers(
        IEnumerable<string> ignoreIds,
        int amount,
        Action<List<SocialUser>> socialInfosCB
    ) =>
        Plugin.GetRawFromDB(
            "GetRandomPlayers",
            Document(d =>
                d.Int("limit", amount)
                    .Bool("facebookOnly", true)
                    .Texts("fields", ["SocialInfo"])
                    .Texts("ignoreIds", ignoreIds)
            ),
            answer => socialInfosCB(RandomPlayers(answer)),
            null
        );

    private static void SendHit(
        string eventKey,
        string targetId,
        int islandId,
        int buildingId,
        double cash,
        int destroyed,
        GameStatus nextStatus,
        Action<string>? errorCB,
        Action<int, bool>? struckCB
    ) =>
        Plugin.SendJsonTODB(
            eventKey,
            Document(d =>
                d.Text("Target", targetId)
                    .Int("IslandId", islandId)
                    .Int("BuildingId", buildingId)
                    .Double("Cash", cash)
                    .Int("Destroyed", destroyed)
                    .Int("GameStatus", (int)nextStatus)
            ),
            answer =>
            {
                // Only a hit on the target's own island is answered with the building's stored level and damage.
                if (struckCB is not null && Has(answer, "BuildingLevel"))
                    struckCB(
                        JsonValues.Int(answer.ScriptData!["BuildingLevel"]),
                        JsonValues.Bool(answer.ScriptData!["BuildingDamaged"])
                    );
            },
            errorCB
        );

    private static List<StealIsland> StealIslands(EventResponse answer)
    {
        List<StealIsland> islands = [];
        if (!Has(answer, "CashKing"))
            return islands;
        var king = Record(answer, "CashKing", CashKing.FromJson);
        islands.Add(
            new StealIsland(
                king.Id,
                true,
                king.Island,
                king.SocialInfo,
                new UserResources { [UserResourcesKey.Cash] = king.Cash },
                king.PurchasesInfo
            )
        );
        if (answer.ScriptData!["Others"] is not JsonArray others)
            return islands;
        foreach (var element in others)
        {
            var other = element as JsonObject ?? throw new FormatException("A steal target is not an object.");
            if (!other.ContainsKey("ActiveIsland"))
                throw new FormatException("A steal target lacks \"ActiveIsland\".");
            islands.Add(
                new StealIsland(
                    DBUtils.ObjectId(other),
                    false,
                    ActiveIsland.FromJson(ExtensionDBData.GetJson(other, "ActiveIsland")),
                    SocialInfo.FromJson(ExtensionDBData.GetJson(other, "SocialInfo")),
                    DBUtils.UserResourcesFromGSData(ExtensionDBData.GetGSData(other, WalletMember)),
                    Wire.Read(ExtensionDBData.GetJson(other, "PurchasesInfo"), WireContext.Default.PurchasesInfo)
                )
            );
        }
        return islands;
    }

    private static List<SocialUser> RandomPlayers(EventResponse answer)
    {
        if (!answer.HasScriptData)
            return [];
        if (answer.ScriptData!["result"] is not JsonArray result)
            throw new FormatException("The random players were answered without \"result\".");
        return
        [
            .. result.Select(element =>
            {
                var player = element as JsonObject ?? throw new FormatException("A random player is not an object.");
                return new SocialUser(
                    DBUtils.ObjectId(player),
                    SocialInfo.FromJson(ExtensionDBData.GetJson(player, "SocialInfo"))
                );
            }),
        ];
    }
}
