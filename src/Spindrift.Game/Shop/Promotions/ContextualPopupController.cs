using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Store;

namespace Spindrift.Game.Shop.Promotions;

/// <summary>
/// The announcements met at start-up: the server's popups and the promotions' bundle offers. It offers those not
/// bought and not seen within the recurrence time (or urgent in their last five hours), picks one at random, shows
/// it and writes its seen mark. Marks are kept in UTC, written and read culture-invariant.
/// </summary>
public sealed class ContextualPopupController : InGamePlayNotifiable
{
    public const string SeenPrefix = "lastSeen_";
    public static readonly TimeSpan UrgentWindow = TimeSpan.FromHours(5);
    private static readonly TimeSpan NeverSeen = TimeSpan.FromDays(99);
    private const string RecurrenceKey = "ContexualPopupRecurrence";

    private bool _popupsAsked;

    public required ShopServices Shop { get; init; }

    public required ContextualPopupHUDHandler Screen { get; init; }

    /// <summary>The server's popups of this scene, filled once at "start.two".</summary>
    public List<IPopup> PopupList { get; } = [];

    public List<Promotion> loadedPromotions { get; private set; } = [];

    public override void MVCStart() { }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        if (action == MVCNotifications.startAction2)
            PreloadPopups();
    }

    public void PreloadPopups()
    {
        if (_popupsAsked)
            return;
        _popupsAsked = true;
        PopupsDB.GetPopups(
            entries =>
            {
                foreach (var entry in entries)
                {
                    if (
                        entry.PopupType is { } name
                        && Enum.TryParse<PopupTypes>(name, ignoreCase: false, out var type)
                        && Enum.IsDefined(type)
                        && !int.TryParse(name, out _)
                    )
                        PopupList.Add(InfoPopup.FromJson(entry, type));
                }
            },
            null
        );
    }

    /// <summary>Loads the promotions, then runs <paramref name="preloadCB"/>: with none served, with an empty list.</summary>
    public void PreloadPromotions(Action? preloadCB) =>
        Shop.Controller.GetPromotions(promotions =>
        {
            loadedPromotions = promotions;
            preloadCB?.Invoke();
        });

    /// <summary>Whether a bundle popup may show: a promotion neither bought nor seen. Only promotions count.</summary>
    public void CanShowPopups(PopupTypes popupType, Action<bool> canShowCB)
    {
        if (popupType != PopupTypes.Bundle)
        {
            canShowCB(false);
            return;
        }
        Shop.Controller.GetUserPurchases(purchases => canShowCB(Offered(purchases).Any()));
    }

    /// <summary>Shows one of the viable popups of the kind; <paramref name="closeCB"/> runs when it closes, or at once.</summary>
    public void ShowPopup(PopupTypes popupType, Action? closeCB)
    {
        var viable = PopupList.Where(p => p.PopupType == popupType && !CheckIfSeen(p)).ToList();
        if (popupType != PopupTypes.Bundle)
        {
            ExecuteViablePopups(viable, closeCB);
            return;
        }
        Shop.Controller.GetUserPurchases(purchases =>
        {
            viable.AddRange(Offered(purchases));
            ExecuteViablePopups(viable, closeCB);
        });
    }

    public void ExecuteViablePopups(IReadOnlyList<IPopup> viable, Action? closeCB)
    {
        if (viable.Count == 0)
        {
            closeCB?.Invoke();
            return;
        }
        var popup = viable[Host.Random.Next(viable.Count)];
        // The screen decides the urgency from the mark of the earlier showing, so the new mark comes after it.
        Screen.Setup(popup, closeCB);
        if (popup.SeenKey is { } key)
            Host.Preferences.SetString(key, Now().ToString("o", CultureInfo.InvariantCulture));
    }

    public DateTime GetPopupLastSeenTime(IPopup popup)
    {
        var fallback = Now() - NeverSeen;
        if (popup.SeenKey is not { } key || !Host.Preferences.HasKey(key))
            return fallback;
        return DateTime.TryParse(
            Host.Preferences.GetString(key),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var seen
        )
            ? seen
            : fallback;
    }

    /// <summary>In its last five hours, and not seen since they began; one without an end is never urgent.</summary>
    public bool CheckIfUrgent(IPopup popup)
    {
        if (popup.EndTime == DateTime.MinValue)
            return false;
        var left = popup.EndTime - Now();
        return left <= UrgentWindow && GetPopupLastSeenTime(popup) < popup.EndTime - UrgentWindow;
    }

    /// <summary>Seen within the recurrence time, unless the run started after the mark or the offer is urgent.</summary>
    public bool CheckIfSeen(IPopup popup)
    {
        var seen = GetPopupLastSeenTime(popup);
        if (seen < popup.StartTime || CheckIfUrgent(popup))
            return false;
        var recurrence = TimeSpan.FromSeconds(app.serverJsonManager?.GetIntField(RecurrenceKey) ?? 0);
        return seen > Now() - recurrence;
    }

    private IEnumerable<BundlePopup> Offered(PurchasesInfo purchases) =>
        loadedPromotions
            .Where(p => !purchases.ItemsPurchased.ContainsKey(p.OfferID) && BundleItem.Exists(p.OfferID))
            .Select(p => BundlePopup.LoadFromPromotion(p, Shop))
            .Where(p => !CheckIfSeen(p));

    private DateTime Now() => Host.Clock.UtcNow.UtcDateTime;
}
