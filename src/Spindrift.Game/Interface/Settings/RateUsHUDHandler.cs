using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Services;

namespace Spindrift.Game.Interface.Settings;

/// <summary>Asks the player to rate the game after an island, until they accept once.</summary>
public sealed class RateUsHUDHandler : MVCElement
{
    public const string rateUsAskedKey = "RateUs_Asked";

    private Action? _onClose;

    public required Popup Popup { get; init; }

    public required Node m_stars { get; init; }

    /// <summary>Whether the configuration asks for the stars picture ("RateStars").</summary>
    public Func<bool> ShowStars { get; init; } = () => false;

    /// <summary>Opens the game's page in the store; the platform's to provide.</summary>
    public event Action? StorePageRequested;

    public void Open(Action? closeCB)
    {
        m_stars.SetActive(ShowStars());
        if (Host.Preferences.GetInt(rateUsAskedKey) != 0)
        {
            closeCB?.Invoke();
            return;
        }
        AnalyticsPlugin.LogPlain("RateUs_Offered");
        _onClose = closeCB;
        Popup.Open(() =>
        {
            var onClose = _onClose;
            _onClose = null;
            onClose?.Invoke();
        });
    }

    public void RateUs()
    {
        StorePageRequested?.Invoke();
        Host.Preferences.SetInt(rateUsAskedKey, 1);
        AnalyticsPlugin.LogPlain("RateUs_Accepted");
        Close();
    }

    public void Cancel()
    {
        AnalyticsPlugin.LogPlain("RateUs_Closed");
        Close();
    }

    public void Close() => Popup.Close();
}
