/*
 * Maps the consent answer to a database row, with the enum kept as its integer.
 */
using SQLite;

namespace Spindrift.Game.Services;

/// <summary>The one stored consent answer: always row 0.</summary>
public sealed class UserConsentDao
{
    [PrimaryKey]
    public int Id { get; set; }

    public int UserConsent { get; set; }

    public static async Task<ConsentStatus> GetCurrentConsentStatus(IDatabase database)
    {
        var rows = await database.GetTableAsync<UserConsentDao>();
        // An empty table means the question was never answered. Otherwise the first row counts,
        // and its number is cast without a range check.
        return rows is [var row, ..] ? (ConsentStatus)row.UserConsent : ConsentStatus.NotAnswered;
    }

    public static void SetConsentStatus(IDatabase database, ConsentStatus consent) =>
        database.InsertDataAsync(new UserConsentDao { Id = 0, UserConsent = (int)consent });

    public override string ToString() => $"UserConsentDao {Id}: {UserConsent}";
}
