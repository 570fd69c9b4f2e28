/*
 * Holds the state of the player's wheel, read from JSON text by FromJson, where absent members
 * keep their defaults. UserModel.Fill takes only RouletteType from it, so the two counts do not
 * reach the mirror.
 */
namespace Spindrift.Game.Data.Records;

public sealed class RouletteInfo
{
    public int RouletteUpgradeNumber { get; set; }
    public RouletteType RouletteType { get; set; } = RouletteType.Default;
    public int ConsecutiveSpins { get; set; }

    public static RouletteInfo FromJson(string? text)
    {
        var info = new RouletteInfo();
        if (RecordReader.Open(text) is not { } r)
            return info;
        info.RouletteUpgradeNumber = r.Int(nameof(RouletteUpgradeNumber), info.RouletteUpgradeNumber);
        info.RouletteType = r.EnumByName(nameof(RouletteType), info.RouletteType);
        info.ConsecutiveSpins = r.Int(nameof(ConsecutiveSpins), info.ConsecutiveSpins);
        return info;
    }
}
