/*
 * Grades a pet's mission; the numbers travel, so they must stay fixed.
 */
namespace Spindrift.Protocol.Records;

public enum QuestDifficulty
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
