namespace Spindrift.Game.Pets.Missions;

/// <summary>
/// How a mission counts: a progressive one adds up its events' quantities to a target; an instant one counts a
/// step for each event whose quantity alone reaches its threshold.
/// </summary>
public enum CountType
{
    Instant = 0,
    Progressive = 1,
}
