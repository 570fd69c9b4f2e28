/*
 * Names three token kinds and fixes their numbers, 0 to 2.
 */
namespace Spindrift.Game.Data.Records;

public enum TokenType
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
