/*
 * The numbers are stored in the database and sent in analytics, so they must stay fixed.
 */
namespace Spindrift.Game.Services;

public enum ConsentStatus
{
    NotAnswered = 0,
    Agreed = 1,
    Refused = 2,
}
