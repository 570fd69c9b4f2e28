using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;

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

    /// <summary>Analytics of the offer: "RateUs_Offered", "RateUs_Accepted", "RateUs_Closed".</summary>
    public event Action<string>? Logged;

    public void Open(Action? closeCB)
    {
        m_stars.SetActive(ShowStars());
        if (Host.Preferences.GetInt(rateUsAskedKey) != 0)
        {
            closeCB?.Invoke();
            return;
        }
        Logged?.Invoke("RateUs_Offered");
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
        Logged?.Invoke("RateUs_Accepted");
        Close();
    }

    public void Cancel()
    {
        Logged?.Invoke("RateUs_Closed");
        Close();
    }

    public void Close() => Popup.Close();
}
