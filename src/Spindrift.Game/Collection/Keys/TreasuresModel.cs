using System.Text.Json.Nodes;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Shop.Purchases;

namespace Spindrift.Game.Collection.Keys;

/// <summary>
/// The keys and chests of the main scene: the crafted key seconds and the store's size, the coins spent toward the
/// next chest, the drop cycle, the loot rows and the chests of the slots, the fifth and later ones waiting.
/// </summary>
public sealed class TreasuresModel : MVCElement, IChestSpending
{
    private double _secondsToKey;

    public static TreasuresModel? instance => Host.Current?.Slots.Get<TreasuresModel>();

    /// <summary>The player's island number, for the chest threshold and the cards that can be drawn.</summary>
    public required Func<int> IslandNumber { get; init; }

    /// <summary>The crafted seconds, kept between 0 and <see cref="TotalSecondsLimit"/>.</summary>
    public double SecondsToKey
    {
        get => _secondsToKey;
        set => _secondsToKey = Math.Clamp(value, 0, Math.Max(0, TotalSecondsLimit));
    }

    /// <summary>The chest title's two layers, by chest kind: the shadow under it and the lettering on top.</summary>
    public IReadOnlyList<Engine.Text.TextLook> ChestMaterials_bot { get; init; } = ChestTitleLooks.Bottom;

    /// <inheritdoc cref="ChestMaterials_bot"/>
    public IReadOnlyList<Engine.Text.TextLook> ChestMaterials_top { get; init; } = ChestTitleLooks.Top;

    public double chestIndexValue { get; private set; }

    public double indexIncreasePerIsland { get; private set; }

    /// <summary>Coins spent toward the next chest, as last loaded from the server.</summary>
    public double moneySpent { get; private set; }

    /// <summary>The loaded coins plus the prices added before each purchase, to know ahead whether it wins a chest.</summary>
    public double moneySpentCache { get; set; }

    /// <summary>Whether a chest due has blocked the touches and the back key until the chest popup takes over.</summary>
    public bool InputHeldForChest { get; set; }

    /// <summary>The drop cycle's position of the last chest given.</summary>
    public int currentChestIndex { get; private set; }

    public int MaxKeysToClaimBase { get; private set; }

    public double SecondsToCraftKey { get; private set; }

    public IReadOnlyList<Chest> ChestDropCycle { get; private set; } = [];

    public ChestLoot ChestLoot { get; private set; } = ChestLoot.Empty;

    public CardCatalogue Catalogue { get; private set; } = CardCatalogue.Read(null);

    /// <summary>The configuration's forced first cards, by one-time chest.</summary>
    public JsonNode? SingleTimeChests { get; private set; }

    /// <summary>The pet that pet cards refer to once a pet screen has named one; until then, the active pet.</summary>
    public PetType? PetTypeOverride { get; set; }

    /// <summary>The former chest wallet: a count per chest kind.</summary>
    public List<int> ChestsWallet { get; private set; } = [];

    /// <summary>The won chests in slot order; the entries beyond the four slots wait for a place.</summary>
    public List<Chest> ChestSlots { get; private set; } = [];

    public double TotalSecondsLimit => SecondsToCraftKey * MaxKeysToClaimBase;

    public int KeysAvailable => SecondsToCraftKey > 0 ? (int)Math.Floor(SecondsToKey / SecondsToCraftKey) : 0;

    public double SecondsToNextKey => SecondsToCraftKey - SecondsToKey % SecondsToCraftKey;

    /// <summary>Coins per chest on the player's island.</summary>
    public double Threshold => chestIndexValue + indexIncreasePerIsland * IslandNumber();

    public int GetKeysPerChest(IChest chest) => ChestLoot.RowOf(chest).Keys;

    /// <summary>What the pet cards and the island-bound cards of a draw depend on now.</summary>
    public CardContext CardContext()
    {
        var user = UserModel.instance;
        return new CardContext(IslandNumber(), user?.pets ?? [], PetTypeOverride ?? user?.activePet ?? PetType.Pig);
    }

    protected override void Awake()
    {
        Host.Slots.Set(this);
        Host.Slots.Set<IChestSpending>(this);
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<TreasuresModel>() == this)
            Host.Slots.Set<TreasuresModel>(null);
        if (Host.Slots.Get<IChestSpending>() == this)
            Host.Slots.Set<IChestSpending>(null);
    }

    /// <summary>Reads the key, chest and card tables of the configuration document.</summary>
    public void ConfigJsonReady(JsonNode? document)
    {
        ChestDropCycle = document?["Chest_DropCycle"] is JsonArray cycle
            ? [.. cycle.Select(k => (Chest)(k?.GetValue<int>() ?? 0))]
            : [];
        MaxKeysToClaimBase = (int)Number(document, "Key_MaxToClaim_Base");
        SecondsToCraftKey = Number(document, "Key_SecondsToCraft");
        chestIndexValue = Number(document, "Chest_IndexValue");
        indexIncreasePerIsland = Number(document, "Chest_IndexIncreasePerIsland");
        ChestLoot = ChestLoot.Read(document);
        Catalogue = CardCatalogue.Read(document);
        SingleTimeChests = document?["Single_Time_Chest"];
    }

    /// <summary>
    /// Takes the server's record; with <paramref name="updateCache"/> the spent-coins estimate restarts from it, as
    /// after a chest event, while a building's answer leaves the estimate of purchases under way alone.
    /// </summary>
    public void LoadModel(Treasures treasures, bool updateCache = true)
    {
        SecondsToKey = treasures.KeySeconds;
        currentChestIndex = treasures.IndexProgress;
        ChestsWallet = [.. treasures.Chests];
        moneySpent = treasures.MoneySpent;
        if (updateCache)
            moneySpentCache = treasures.MoneySpent;
        ChestSlots = [.. treasures.ChestSlots.Where(c => c != Chest.Empty)];
        Loaded?.Invoke(treasures.LastInteraction);
    }

    /// <summary>Raised by every load with the record's key stamp, so the key timer credits the time since.</summary>
    public event Action<double>? Loaded;

    private static double Number(JsonNode? document, string key) =>
        document?[key] is JsonValue v && v.TryGetValue<double>(out var d) ? d : 0;
}
