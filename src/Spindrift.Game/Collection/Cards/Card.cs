using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Collection.Cards;

/// <summary>
/// A card of a chest draw: worth <see cref="Value"/> of one wallet resource, paid into the wallet when the chest
/// opens. A drawn card is a copy of its catalogue entry.
/// </summary>
public abstract class Card
{
    public required string Id { get; init; }

    /// <summary>The title's text key is "cards_" followed by this.</summary>
    public required string Title { get; init; }

    public required int Value { get; init; }

    /// <summary>The card's draw group within its rarity; for a resource card also its resource.</summary>
    public required string SubType { get; init; }

    public required CardRarity Rarity { get; init; }

    /// <summary>The card's weight among the pickable cards of its rarity and subtype.</summary>
    public required int Chance { get; init; }

    public Card Clone() => (Card)MemberwiseClone();

    public abstract UserResourcesKey GetResource(CardContext context);

    public abstract bool CanBePicked(CardContext context);

    /// <summary>The name of the card's resource picture.</summary>
    public abstract string GetResourceString(CardContext context);

    /// <summary>The suffix of the card's consume effect.</summary>
    public abstract string GetEffectName(CardContext context);

    /// <summary>The sound played as the card is paid into the wallet.</summary>
    public abstract string DismissSound();

    /// <summary>The text keys of a card drawn with words instead of a resource picture; empty for the others.</summary>
    public virtual IReadOnlyList<string> DescriptionKeys => [];

    /// <summary>A wallet key named exactly <paramref name="name"/>, as cards name their resources.</summary>
    protected static UserResourcesKey? KeyNamed(string name) =>
        Enum.TryParse<UserResourcesKey>(name, ignoreCase: false, out var key)
        && Enum.IsDefined(key)
        && !int.TryParse(name, out _)
            ? key
            : null;

    /// <summary>The power-up a card names by its short word.</summary>
    protected static UserResourcesKey? PowerUpNamed(string word) =>
        word switch
        {
            "attack" => UserResourcesKey.CPowerShot,
            "steal" => UserResourcesKey.CEasySteal,
            "wheel" => UserResourcesKey.CRouletteUpgrade,
            _ => null,
        };
}
