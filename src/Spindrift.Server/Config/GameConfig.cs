/*
 * Loads the game's configuration at start, checks it and serves it both as parsed numbers and as
 * ready JSON text. Load reads the offer calendar first, then passes the default file and each
 * version file through ReadChecked, which runs the checks here and then those of CatalogueCheck.
 * Only after that does the constructor read values, without testing them again. The parsed
 * properties come from the default document alone; a named version contributes just the text that
 * TextFor hands out.
 */
using System.Text.Json.Nodes;
using Spindrift.Protocol.Records;
using Spindrift.Server.Documents;

namespace Spindrift.Server.Config;

/// <summary>
/// The configuration documents the game reads ("GetMetaJson"): game.json is the default, game.VERSION.json a
/// named version. Every document is checked when the server starts; a bad key stops the start with its name.
/// </summary>
internal sealed class GameConfig
{
    public const string DefaultFile = "game.json";
    private const string IslandsKey = "TotalIslands";
    private const string SpinsKey = "MaxSpins";
    private const string ShieldsKey = "MaxShields";
    /// <summary>
    /// Each slice's chance list is indexed by wheel type, so this is the exact length of those
    /// lists.
    /// </summary>
    private const int WheelTypes = 5;
    private const int LevelsPerBase = 5;

    /// <summary>
    /// Serialised documents by version name, matched with case; configurations made by StartingAt
    /// share this same dictionary.
    /// </summary>
    private readonly Dictionary<string, string> _textByVersion;

    /// <summary>
    /// Precondition: the document has passed ReadChecked. The ! operators and GetValue calls rely
    /// on it and would throw on a missing or mistyped key. A key newly read here therefore needs a
    /// check of its own below. StartingAt runs this constructor too, and its initialiser then
    /// replaces the new-player values set here.
    /// </summary>
    private GameConfig(JsonObject document, string text, Dictionary<string, string> textByVersion, OfferCalendar offers)
    {
        Document = document;
        Offers = offers;
        DefaultText = text;
        _textByVersion = textByVersion;
        TotalIslands = document[IslandsKey]!.GetValue<int>();
        MaxSpins = document[SpinsKey]!.GetValue<int>();
        MaxShields = document[ShieldsKey]!.GetValue<int>();
        UpgradeLevels = document["Wheel_UpgradeOrder"]!.AsArray().Count;
        var start = document["NewPlayerStart"]!.AsObject();
        NewPlayerGameStatus = start["GameStatus"]!.GetValue<int>();
        NewPlayerWallet =
        [
            .. start["UserResources"]!.AsObject().Select(p => KeyValuePair.Create(p.Key, p.Value!.GetValue<double>())),
        ];
        InitialWorkerRates = Ints(document, "Idle_InitialWorkerRate");
        IncreaseWorkerRates = Ints(document, "Idle_IncreaseWorkerRate");
        WalletSizes = Ints(document, "Idle_WalletSize");
    }

    public JsonObject Document { get; }

    /// <summary>The offers and news popups the server announces, from the content's server folder.</summary>
    public OfferCalendar Offers { get; }
    public string DefaultText { get; }
    public int TotalIslands { get; }
    public int MaxSpins { get; }
    public int MaxShields { get; }
    public int UpgradeLevels { get; }

    /// <summary>The progress code of a new account: 0, so that a newcomer meets the intro and the tutorial.</summary>
    public int NewPlayerGameStatus { get; private init; }

    /// <summary>The feature tutorials a new account has already seen: none, unless it starts past the first play.</summary>
    public IReadOnlyList<InGamePlayTutorial> NewPlayerSeenTutorials { get; private init; } = [];

    /// <summary>
    /// The same configuration with new accounts starting at <paramref name="status"/> instead; an account placed
    /// past the first play has met the feature tutorials too, as a player who played there would have.
    /// </summary>
    public GameConfig StartingAt(int status) =>
        new(Document, DefaultText, _textByVersion, Offers)
        {
            NewPlayerGameStatus = status,
            NewPlayerSeenTutorials = status >= Handlers.Rules.FreePlay ? Enum.GetValues<InGamePlayTutorial>() : [],
        };

    public IReadOnlyList<KeyValuePair<string, double>> NewPlayerWallet { get; }
    public IReadOnlyList<int> InitialWorkerRates { get; }
    public IReadOnlyList<int> IncreaseWorkerRates { get; }
    public IReadOnlyList<int> WalletSizes { get; }

    /// <summary>The document of a version, or the default one for a version that has none.</summary>
    public string TextFor(string? version) =>
        version is not null && _textByVersion.TryGetValue(version, out var text) ? text : DefaultText;

    /// <summary>The configuration of a content folder's config/, with the offers of its server/ beside it.</summary>
    public static GameConfig Load(string configFolder)
    {
        // The offers come first because every configuration file is checked against the bundles
        // they name. Without an offers file the calendar is empty and that check has nothing to
        // refuse.
        var offers = OfferCalendar.Load(Path.Combine(configFolder, "..", "server", OfferCalendar.FileName));
        var defaultPath = Path.Combine(configFolder, DefaultFile);
        var (document, text) = ReadChecked(defaultPath, offers);
        var versions = new Dictionary<string, string>(StringComparer.Ordinal);
        // The pattern needs a part between "game." and ".json", so the default file is not picked
        // up again.
        foreach (var path in Directory.EnumerateFiles(configFolder, "game.*.json"))
        {
            // Cuts the five characters at each end: "game.1.2.json" gives version "1.2".
            var version = Path.GetFileName(path)["game.".Length..^".json".Length];
            // A fault in any version file stops the start, even if no client ever asks for that
            // version.
            versions[version] = ReadChecked(path, offers).Text;
        }
        return new GameConfig(document, text, versions, offers);
    }

    private static (JsonObject Document, string Text) ReadChecked(string path, OfferCalendar offers)
    {
        var document = ConfigFile.ReadObject(path);
        // The catalogue is looked at only once the rules here hold, so one fault is reported per
        // start.
        var problem = Check(document) ?? CatalogueCheck.Check(document, offers.BundleIds);
        if (problem is not null)
        {
            throw new ServerStartException($"{path}: key \"{problem.Value.Key}\" {problem.Value.Problem}.");
        }
        // The text is written anew from the parsed tree, so the file's own layout does not reach
        // the caller.
        return (document, document.ToJsonString(Protocol.WireJson.Options));
    }

    private static (string Key, string Problem)? Check(JsonObject d)
    {
        // These whole numbers are proved first, since CheckIslands and CheckIdle read the island
        // count with GetValue and size their lists by it.
        foreach (var key in (string[])[IslandsKey, SpinsKey, ShieldsKey, "Wheel_SpinsGained"])
        {
            if (!IsPositiveInt(d[key]))
            {
                return (key, "must be a positive whole number");
            }
        }
        return CheckWheel(d) ?? CheckIslands(d) ?? CheckIdle(d) ?? CheckStart(d);
    }

    private static (string, string)? CheckWheel(JsonObject d)
    {
        if (d["Wheel_SliceChance"] is not JsonObject chances)
        {
            return ("Wheel_SliceChance", "must be an object");
        }
        // Order matters: the first six are the slices that carry values, picked by Take(6) below.
        // The other four have chances only.
        string[] slices =
        [
            "Slice1",
            "Slice2",
            "Slice3",
            "Slice4",
            "Slice5",
            "Slice6",
            "Attack",
            "Steal",
            "Shield",
            "Spins",
        ];
        foreach (var slice in slices)
        {
            if (!IsIntList(chances[slice], WheelTypes, 0))
            {
                return ($"Wheel_SliceChance.{slice}", $"must list {WheelTypes} chances of 0 or more");
            }
        }
        // Adds up one column across the ten slices. A single chance may be 0, but if type 2 had 0
        // in all ten lists, its sum of 0 would leave nothing to draw, and the file is refused. The
        // lists were proved long enough in the loop above, so the index is valid.
        for (var type = 0; type < WheelTypes; type++)
        {
            if (slices.Sum(s => chances[s]![type]!.GetValue<int>()) <= 0)
            {
                return ("Wheel_SliceChance", $"gives wheel type {type} no chance at all");
            }
        }
        // The list is compared with its own length, so IsIntList tests only the entries here. The
        // empty list needs its own test, because it would pass that one.
        if (d["Wheel_UpgradeOrder"] is not JsonArray order || !IsIntList(order, order.Count, 0) || order.Count == 0)
        {
            return ("Wheel_UpgradeOrder", "must be a list of slice numbers");
        }
        if (d["Wheel_SliceValues"] is not JsonObject values)
        {
            return ("Wheel_SliceValues", "must be an object");
        }
        foreach (var slice in slices.Take(6))
        {
            // The length of the upgrade order sets the number of levels: with 20 entries there,
            // each of the six slices needs exactly 20 values of 1 or more.
            if (!IsIntList(values[slice], order.Count, 1))
            {
                return (
                    $"Wheel_SliceValues.{slice}",
                    $"must hold {order.Count} positive values, one per upgrade level"
                );
            }
        }
        return null;
    }

    private static (string, string)? CheckIslands(JsonObject d)
    {
        var islands = d[IslandsKey]!.GetValue<int>();
        // Costs and tier chances may run past the island count, and entries beyond it are not
        // looked at; the chest rewards further down must match it exactly.
        if (d["Island_BuildCosts"] is not JsonArray costs || costs.Count < islands)
        {
            return ("Island_BuildCosts", $"must list the prices of {islands} islands");
        }
        for (var i = 0; i < islands; i++)
        {
            // Each island needs a full grid of bases by levels, with every price finite and above
            // 0.
            if (
                costs[i] is not JsonArray bases
                || bases.Count != ActiveIsland.Bases
                || bases.Any(b => !IsNumberList(b, LevelsPerBase))
            )
            {
                return (
                    $"Island_BuildCosts[{i}]",
                    $"must hold {ActiveIsland.Bases} bases of {LevelsPerBase} positive prices"
                );
            }
        }
        if (!IsIntList(d["Island_ChestRewards"], islands, 0))
        {
            return ("Island_ChestRewards", $"must list one chest kind per island ({islands})");
        }
        if (d["CashKingTierChance"] is not JsonArray tiers || tiers.Count < islands)
        {
            return ("CashKingTierChance", $"must list tier chances for {islands} islands");
        }
        return null;
    }

    private static (string, string)? CheckIdle(JsonObject d)
    {
        var islands = d[IslandsKey]!.GetValue<int>();
        // The two worker rate lists have a fixed length of five, while the wallet sizes follow the
        // island count.
        foreach (
            var (key, count) in (ReadOnlySpan<(string, int)>)
                [("Idle_InitialWorkerRate", 5), ("Idle_IncreaseWorkerRate", 5), ("Idle_WalletSize", islands)]
        )
        {
            if (!IsIntList(d[key], count, 0))
            {
                return (key, $"must list {count} whole numbers");
            }
        }
        return IsNumberList(d["Idle_RateToCostMultiplier"], islands)
            ? null
            : ("Idle_RateToCostMultiplier", $"must list {islands} positive numbers");
    }

    private static (string, string)? CheckStart(JsonObject d)
    {
        if (
            d["NewPlayerStart"] is not JsonObject start
            || start["GameStatus"] is not JsonValue status
            || !status.TryGetValue<int>(out var code)
            || !Handlers.Rules.IsGameStatus(code)
        )
        {
            return ("NewPlayerStart.GameStatus", "must be a progress code");
        }
        if (start["UserResources"] is not JsonObject wallet)
        {
            return ("NewPlayerStart.UserResources", "must be a wallet object");
        }
        // An empty wallet passes. Amounts may be fractions or 0, but an unknown key or a negative
        // amount is refused, so the constructor can copy the pairs as they are.
        foreach (var (key, value) in wallet)
        {
            if (
                !ResourceKeys.All.Contains(key)
                || value is not JsonValue v
                || !v.TryGetValue<double>(out var amount)
                || amount < 0
            )
            {
                return ($"NewPlayerStart.UserResources.{key}", "must be a known resource with an amount of 0 or more");
            }
        }
        return null;
    }

    private static bool IsPositiveInt(JsonNode? node) => node is JsonValue v && v.TryGetValue<int>(out var i) && i > 0;

    /// <summary>
    /// The length must match exactly and min itself is allowed; a fraction, a string or a null
    /// entry fails the whole list.
    /// </summary>
    private static bool IsIntList(JsonNode? node, int count, int min) =>
        node is JsonArray a
        && a.Count == count
        && a.All(x => x is JsonValue v && v.TryGetValue<int>(out var i) && i >= min);

    /// <summary>
    /// Stricter than IsIntList on range: 0 is refused, and so is an infinite value.
    /// </summary>
    private static bool IsNumberList(JsonNode? node, int count) =>
        node is JsonArray a
        && a.Count == count
        && a.All(x => x is JsonValue v && v.TryGetValue<double>(out var n) && n > 0 && double.IsFinite(n));

    /// <summary>
    /// Only for lists that IsIntList has accepted; a null or non-integer entry would throw.
    /// </summary>
    private static int[] Ints(JsonObject d, string key) => [.. d[key]!.AsArray().Select(x => x!.GetValue<int>())];
}
