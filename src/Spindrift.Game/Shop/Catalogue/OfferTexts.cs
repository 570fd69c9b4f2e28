namespace Spindrift.Game.Shop.Catalogue;

/// <summary>
/// The text key of an id: a day's offer ("vexhaven_offer_coins_20260601") is worded as the bundle it was made from,
/// since each day's offer has an id of its own; every other id is its own key.
/// </summary>
public static class OfferTexts
{
    private const int DayLength = 8;

    public static string KeyOf(string id)
    {
        var cut = id.Length - DayLength - 1;
        return cut > 0 && id[cut] == '_' && id[(cut + 1)..].All(char.IsAsciiDigit) ? id[..cut] : id;
    }
}
