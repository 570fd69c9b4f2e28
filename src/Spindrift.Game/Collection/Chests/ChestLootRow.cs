using Spindrift.Game.Collection.Cards;

namespace Spindrift.Game.Collection.Chests;

/// <summary>
/// One row of a chest kind's loot table: its key price ("Keys"), its card count ("TotalCards") and per rarity R
/// the members R_Min, R_Max and R_Chance of the count. An absent member reads as 0.
/// </summary>
public sealed record ChestLootRow(IReadOnlyDictionary<string, float> Members)
{
    public static readonly ChestLootRow None = new(new Dictionary<string, float>());

    public float this[string member] => Members.GetValueOrDefault(member);

    public int Keys => (int)this["Keys"];

    public float TotalCards => this["TotalCards"];

    public float Min(CardRarity rarity) => this[rarity + "_Min"];

    public float Max(CardRarity rarity) => this[rarity + "_Max"];

    public float Chance(CardRarity rarity) => this[rarity + "_Chance"];
}
