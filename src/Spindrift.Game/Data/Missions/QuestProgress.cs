namespace Spindrift.Game.Data.Missions;

/// <summary>
/// One game event for the pet missions: its type, source and subtype by their names ("SpinAction", "Roulette",
/// "Slice3"), and its quantity.
/// </summary>
public sealed record QuestProgress(string questType, string questSource, string questSubType, int quantity);
