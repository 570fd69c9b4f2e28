namespace Spindrift.Game.Wheel.Spin;

/// <summary>The ten slice names the rest of the game knows.</summary>
public static class SliceNames
{
    public const string Attack = "Attack";
    public const string Steal = "Steal";
    public const string Shield = "Shield";
    public const string MoreSpins = "MoreSpins";
    public const string GoldPrefix = "Gold";
    public const int GoldSlices = 6;

    public static string Gold(int number) =>
        GoldPrefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsGold(string name) => name.StartsWith(GoldPrefix, StringComparison.Ordinal);

    /// <summary>The number of a gold slice ("Gold3" is 3), or 0 for any other name.</summary>
    public static int GoldNumber(string name) =>
        IsGold(name) && int.TryParse(name.AsSpan(GoldPrefix.Length), out var number) ? number : 0;
}
