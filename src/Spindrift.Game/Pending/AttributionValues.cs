namespace Spindrift.Game.Pending;

/// <summary>The install-attribution values until the attribution glue lands: this build was installed directly.</summary>
public static class AttributionValues
{
    public const string LinkMediaSource = "";
    public const string LinkCampaign = "";
    public const string LinkAdset = "";
    public const string LinkFriendCode = "";
    public const double UserCost = 0;
}
