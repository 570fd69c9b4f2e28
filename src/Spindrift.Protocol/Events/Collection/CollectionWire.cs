/*
 * Binds each chest, key, pet and quest event to its name on the wire, its request and answer
 * types, and the JSON type metadata for both. The metadata comes from the shared WireContext, so a
 * new event needs its types known there as well. The name strings are the contract with the server
 * and do not always equal the field names.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Collection;

/// <summary>Chests, keys, pets, pet missions and the missions' rewarded-ad allowance.</summary>
public static class CollectionWire
{
    /// <summary>
    /// A property rather than a static field, so the initialisers below can use it wherever it
    /// stands in the class.
    /// </summary>
    private static WireContext Json => WireContext.Default;

    public static readonly WireEvent<UpdateChestsRequest, TreasuresAnswer> UpdateChests = new(
        "UpdateRegularChests",
        Json.UpdateChestsRequest,
        Json.TreasuresAnswer
    );

    public static readonly WireEvent<MoveOldChestsRequest, TreasuresAnswer> MoveOldChests = new(
        "MoveOldChestsToRegularChest",
        Json.MoveOldChestsRequest,
        Json.TreasuresAnswer
    );

    public static readonly WireEvent<SwapChestRequest, TreasuresAnswer> SwapChest = new(
        "SwapRegularChest",
        Json.SwapChestRequest,
        Json.TreasuresAnswer
    );

    /// <summary>
    /// Goes out as "OpenChest"; the field name only sets it apart from OpenRegularChest, which has
    /// its own request type.
    /// </summary>
    public static readonly WireEvent<OpenChestRequest, ChestAnswer> OpenOldChest = new(
        "OpenChest",
        Json.OpenChestRequest,
        Json.ChestAnswer
    );

    public static readonly WireEvent<OpenRegularChestRequest, ChestAnswer> OpenRegularChest = new(
        "OpenRegularChest",
        Json.OpenRegularChestRequest,
        Json.ChestAnswer
    );

    public static readonly WireEvent<DiscardChestRequest, TreasuresAnswer> DiscardChest = new(
        "DiscardRegularChest",
        Json.DiscardChestRequest,
        Json.TreasuresAnswer
    );

    /// <summary>
    /// The one event here that names its request placement; the others leave it at the default.
    /// </summary>
    public static readonly WireEvent<UpdateKeysRequest, ChestAnswer> UpdateKeys = new(
        "UpdateKeys",
        Json.UpdateKeysRequest,
        Json.ChestAnswer,
        RequestPlacement.Attributes
    );

    public static readonly WireEvent<PetRequest, PetsAnswer> LevelUpPet = new(
        "LevelUpPet",
        Json.PetRequest,
        Json.PetsAnswer
    );

    public static readonly WireEvent<PetRequest, StatusAnswer> SelectPet = new(
        "SelectPet",
        Json.PetRequest,
        Json.StatusAnswer
    );

    public static readonly WireEvent<SetPetQuestRequest, QuestsAnswer> SetPetQuest = new(
        "SetPetQuest",
        Json.SetPetQuestRequest,
        Json.QuestsAnswer
    );

    /// <summary>The countdown of the rewarded-ad allowance ended: the allowance starts again.</summary>
    public static readonly WireQuery<QuestsAnswer> UpdateUserAds = new("UpdateUserAds", Json.QuestsAnswer);
}
