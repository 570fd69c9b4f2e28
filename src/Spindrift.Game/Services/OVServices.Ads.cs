using Spindrift.Platform.Ads;

namespace Spindrift.Game.Services;

// The ads start once the player's consent is known.
public sealed partial class OVServices
{
    private StandInAdNetwork? _network;

    public BuildConfig BuildConfig { get; init; } = BuildConfig.Default;

    public AdNetworkSettings AdNetworkSettings { get; init; } = new();

    /// <summary>The ad network of this running game, made on first use.</summary>
    public StandInAdNetwork Network => _network ??= new StandInAdNetwork(Host, AdNetworkSettings, new HouseAd(Host));

    /// <summary>
    /// Builds the ads service with the stored consent. A login after a logout asks for consent again; the service
    /// started at the first answer stays.
    /// </summary>
    public async Task InitAds()
    {
        if (PPGDPR is not { } consent)
        {
            Host.Log.Error("ads", "The ads start after the consent popup exists.");
            return;
        }
        var answer = await consent.GetConsent();
        if (OVAds is not null)
            return;
        try
        {
            var database = DatabaseProvider.GetDatabase([typeof(AdsDAO)]);
            var context = new AdsContext(Host, Network, database, new AnalyticsEvents(Analytics), new GameMusic());
            OVAds = new Ads(context, BuildConfig, answer == ConsentStatus.Agreed);
        }
        catch (InvalidOperationException exception)
        {
            Host.Log.Error("ads", exception.Message);
        }
    }
}
