namespace Spindrift.Protocol.Events.Collection;

/// <summary>A pet's new mission; <see cref="AdsSkipped"/> when a rewarded video skipped the wait for it.</summary>
public sealed record SetPetQuestRequest(PetType PetType, PetQuest PetQuest, bool AdsSkipped);
