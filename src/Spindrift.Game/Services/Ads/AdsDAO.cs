using SQLite;

namespace Spindrift.Game.Services;

/// <summary>Impressions of one ad format over the life of the installation.</summary>
public sealed class AdsDAO
{
    public const string CreateStatement =
        "CREATE TABLE AdsDAO(AdType VARCHAR(60) PRIMARY KEY NOT NULL,TotalImpressions INTEGER NOT NULL) ;";

    [PrimaryKey, MaxLength(60), NotNull]
    public string AdType { get; set; } = "";

    [NotNull]
    public int TotalImpressions { get; set; }

    public override string ToString() => $"AdsDAO {AdType}: {TotalImpressions}";
}
