using Spindrift.Game.Data.Config;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Social;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>What the raids read from the configuration document: the king's cash tiers and the power-ups' gem prices.</summary>
public sealed record RaidSettings(
    IReadOnlyList<CashKingTier> CashKingTiers,
    IReadOnlyList<IReadOnlyList<float>> CashKingTiersChance,
    IReadOnlyDictionary<UserResourcesKey, int> GemPrices
)
{
    public const string TiersKey = "CashKingTiers";
    public const string ChancesKey = "CashKingTierChance";
    public const string PricesKey = "IAI";

    public static readonly RaidSettings None = new([], [], new Dictionary<UserResourcesKey, int>());

    private static readonly UserResourcesKey[] PricedPowerUps =
    [
        UserResourcesKey.CPowerShot,
        UserResourcesKey.CEasySteal,
        UserResourcesKey.CRepairAllBuildings,
    ];

    /// <summary>The entry of a power-up's price: "UR_" and the key's name, then "_1".</summary>
    public static string PriceEntry(UserResourcesKey key) => $"UR_{key}_1";

    /// <summary>Missing entries read as none: no tiers asks for any king, no price offers no gems.</summary>
    public static RaidSettings Read(JSONManager config)
    {
        var tiers = config.HasField(TiersKey)
            ? config
                .GetJObjectList(TiersKey)
                .Select(t => new CashKingTier(config.GetIntField("min", t), config.GetIntField("max", t)))
                .ToList()
            : [];
        IReadOnlyList<IReadOnlyList<float>> chances = config.HasField(ChancesKey)
            ? [.. config.GetListOfFloatList(ChancesKey)]
            : [];
        var prices = new Dictionary<UserResourcesKey, int>();
        if (config.HasField(PricesKey) && config.GetJSONObject(PricesKey) is { } iai)
            foreach (var key in PricedPowerUps)
                if (config.HasField(PriceEntry(key), iai) && config.GetJSONObject(PriceEntry(key), iai) is { } entry)
                    prices[key] = (int)Math.Truncate(config.GetDoubleField("price", entry));
        return new RaidSettings(tiers, chances, prices);
    }
}
