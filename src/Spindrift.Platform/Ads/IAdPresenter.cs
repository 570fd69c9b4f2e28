namespace Spindrift.Platform.Ads;

/// <summary>Puts an ad on screen; <paramref name="finished"/> gets true when it ran to its end, false when closed early.</summary>
public interface IAdPresenter
{
    bool Present(string adUnitId, Action<bool> finished);
}
