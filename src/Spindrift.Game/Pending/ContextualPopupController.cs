namespace Spindrift.Game.Pending;

/// <summary>Promotions and bundle offers, until they are built: none is ever due.</summary>
public sealed class ContextualPopupController
{
    public void PreloadPromotions() { }

    public void CanShowPopups(ContextualPopupType type, Action<bool> canShowCB) => canShowCB(false);

    /// <summary>Shows the popup of that kind; <paramref name="closeCB"/> runs when it closes.</summary>
    public void ShowPopup(ContextualPopupType type, Action closeCB) => closeCB();
}
