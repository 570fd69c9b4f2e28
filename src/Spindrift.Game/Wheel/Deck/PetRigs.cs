using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Wheel.Deck;

/// <summary>The pets' rigs: each pet's is named after it, "pig" to "parrot".</summary>
public static class PetRigs
{
    public static string Key(PetType pet) => pet.ToString().ToLowerInvariant();
}
