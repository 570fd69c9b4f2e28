namespace Spindrift.Game.Shop.Promotions;

/// <summary>The kinds of announcement; the names travel in the server's popups.</summary>
public enum PopupTypes
{
    Info = 0,
    IAP = 1,
    IAI = 2,
    Bundle = 3,
}
