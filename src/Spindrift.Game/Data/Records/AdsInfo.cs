namespace Spindrift.Game.Data.Records;

/// <summary>Rewarded-video use of one resource.</summary>
public sealed class AdsInfo
{
    public UserResourcesKey Resource { get; set; } = UserResourcesKey.Cash;

    /// <summary>A mark of the last view, read by the rewarded-video service.</summary>
    public int LastInteractionDate { get; set; }
    public int WatchedTimes { get; set; }

    public static AdsInfo FromJson(string? text)
    {
        var info = new AdsInfo();
        if (RecordReader.Open(text) is not { } r)
            return info;
        info.Resource = r.EnumByName(nameof(Resource), info.Resource);
        info.LastInteractionDate = r.Int(nameof(LastInteractionDate), 0);
        info.WatchedTimes = r.Int(nameof(WatchedTimes), 0);
        return info;
    }
}
