/*
 * Answers a pet event with the pets, the wallet and any division promotion, none null by default.
 */
namespace Spindrift.Protocol.Events.Collection;

public sealed class PetsAnswer
{
    /// <summary>Every pet, by its name.</summary>
    public OrderedDictionary<string, Pet> Pets { get; init; } = [];
    public UserResources UserResources { get; init; } = new();
    public DivisionPromoted DivisionPromoted { get; init; } = new();
}
