using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Social.Leagues;

/// <summary>The league's pictures, colours and sizes.</summary>
public static class LeagueLook
{
    public const float ListWidth = 600;
    public const float RowHeight = 96;
    public const float TierHeight = 128;
    public const float DivisionHeight = 170;
    public const int Crowns = 3;
    public const string Star = "icons/star";

    /// <summary>A row's background.</summary>
    public static readonly Color DefaultRow = new(255, 223, 163);

    /// <summary>The player's own row.</summary>
    public static readonly Color OwnRow = new(255, 153, 0);

    /// <summary>The crown of a division; the highest crown serves any division above those drawn.</summary>
    public static string Crown(int division) => "leagues/crown-" + Math.Clamp(division, 0, Crowns - 1);

    /// <summary>The lettering of a division's name: a gradient in the crown's metal over its dark outline.</summary>
    public static TextLook NameLook(int division) =>
        Math.Clamp(division, 0, Crowns - 1) switch
        {
            0 => Lettering.Look(Color.Hex("#8A4A1E"), new TextGradient(Color.Hex("#F6C99A"), Color.Hex("#C9793A"))),
            1 => Lettering.Look(Color.Hex("#4D5A6A"), new TextGradient(Color.Hex("#F2F6FA"), Color.Hex("#9AA8B8"))),
            _ => Lettering.Look(Color.Hex("#9A4A12"), new TextGradient(Color.Hex("#FFF3A6"), Color.Hex("#F2961B"))),
        };

    /// <summary>The text key of a division's name.</summary>
    public static string DivisionKey(int division) => "leaderboard_division_" + division;
}
