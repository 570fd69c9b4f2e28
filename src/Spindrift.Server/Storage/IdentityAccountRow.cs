using SQLite;

namespace Spindrift.Server.Storage;

/// <summary>An account of the server's own sign-in service, one per network and name.</summary>
[Table("IdentityAccounts")]
internal sealed class IdentityAccountRow
{
    [PrimaryKey]
    public string Id { get; set; } = "";

    [Indexed(Name = "NetworkName", Order = 1, Unique = true)]
    public string Network { get; set; } = "";

    [Indexed(Name = "NetworkName", Order = 2, Unique = true)]
    public string Name { get; set; } = "";

    public string PassphraseHash { get; set; } = "";

    public string DisplayName { get; set; } = "";

    /// <summary>JSON array of the account ids of this account's friends on the same network.</summary>
    public string Friends { get; set; } = "[]";

    /// <summary>JSON array of requests sent to this account: id, from, data.</summary>
    public string Requests { get; set; } = "[]";
}
