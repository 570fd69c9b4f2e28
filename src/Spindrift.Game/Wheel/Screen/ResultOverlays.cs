using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.Results;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>What shows over the wheel for a result: the icon, the bet's figure, the count-up and its coins, the upgrade.</summary>
internal static class ResultOverlays
{
    /// <summary>Below the spin counter and its caption, where the spin button stands while the deck is away.</summary>
    private const float LevelUpBelowAxis = -560;

    /// <summary>Canvas units from a result icon's middle down to its caption, clear of the grown icon.</summary>
    private const float ResultCaptionBelow = -110;

    /// <summary>
    /// The win figure's plate, below the wheel's rim over its stand and above the spin counter: over the wheel it
    /// would hide the slice just won, or the slices either side of it.
    /// </summary>
    private const float WinPlateBelowAxis = -322;

    /// <summary>The top counter's coin, where won coins fly to, and the spin counter, where spins go.</summary>
    private static readonly Vector3 CoinCounter = new(-318, 606, 0);
    private static readonly Vector3 SpinCounter = new(-160, -308, 0);

    public sealed record Parts(
        Node root,
        Node icon,
        Node resultCaption,
        Node multiplier,
        Node multipliedValue,
        Node multiplierBet,
        WinBurst burst,
        Node levelUp,
        Node levelUpDetail,
        Node upgradeGain,
        Node sparkle
    );

    public static Parts Build(Vector2 wheelAt, Func<string, string> text)
    {
        var root = new Node("ResultOverlays");
        var icon = new Node("ResultIcon").With(new Image("icons/spin") { HitTarget = false });
        // The reward's name under its icon, for the rewards that no figure names.
        var caption = Text(
            "ResultCaption",
            "",
            40,
            Color.White,
            Palette.Blue.Outline,
            new Vector2(0, ResultCaptionBelow),
            new Vector2(360, 60)
        );
        icon.Add(caption);
        icon.SetActive(false);
        var multiplier = new Node("BetFigure") { Position = new Vector3(wheelAt + new Vector2(0, 190), 0) };
        var value = Text(
            "BetFigureValue",
            "",
            56,
            Palette.Gold.Highlight,
            Palette.Gold.Outline,
            new Vector2(-24, 0),
            new Vector2(220, 70)
        );
        var bet = Text(
            "BetFigureBet",
            "",
            44,
            Color.White,
            Palette.Coral.Outline,
            new Vector2(100, 8),
            new Vector2(100, 60)
        );
        multiplier.Add(value, bet);
        multiplier.SetActive(false);
        var amount = Text(
            "WinAmount",
            "",
            56,
            Palette.Gold.Highlight,
            Palette.Gold.Outline,
            Vector2.Zero,
            new Vector2(400, 70)
        );
        var plate = new Node("WinPlate")
        {
            Position = new Vector3(wheelAt + new Vector2(0, WinPlateBelowAxis), 0),
            SizeDelta = new Vector2(420, 76),
        };
        plate.AddComponent(
            new Image
            {
                Color = Palette.Ink.WithAlpha(0.72f),
                CornerRadius = 40,
                HitTarget = false,
            }
        );
        plate.Add(amount);
        plate.SetActive(false);
        var burstNode = new Node("WinBurst") { Position = new Vector3(wheelAt, 0) };
        var burst = burstNode.AddComponent(
            new WinBurst
            {
                amount = LabelOf(amount),
                coinTarget = CoinCounter - new Vector3(wheelAt, 0),
                spinTarget = SpinCounter - new Vector3(wheelAt, 0),
            }
        );
        var levelUp = Text(
                "WheelLevelUp",
                text("wheel_levelUp"),
                54,
                Palette.Gold.Highlight,
                Palette.Plum.Outline,
                // Under the wheel, where the deck stands aside for the upgrade: clear of the rival's card above.
                wheelAt + new Vector2(0, LevelUpBelowAxis),
                new Vector2(620, 80)
            )
            .Keyed("wheel_levelUp");
        // What grew, under the heading: "2K slice now pays 3K".
        var detail = Text(
            "WheelLevelUpDetail",
            "",
            36,
            Color.White,
            Palette.Plum.Outline,
            new Vector2(0, -64),
            new Vector2(620, 56)
        );
        levelUp.Add(detail);
        levelUp.SetActive(false);
        var gain = Text(
            "UpgradeGain",
            "",
            50,
            Palette.Leaf.Highlight,
            Palette.Leaf.Outline,
            Vector2.Zero,
            new Vector2(300, 70)
        );
        gain.SetActive(false);
        var sparkle = Picture("UpgradeSparkle", "effects/sparkle", Vector2.Zero, 1);
        sparkle.SetActive(false);
        root.Add(icon, multiplier, plate, burstNode, sparkle, gain, levelUp);
        return new Parts(root, icon, caption, multiplier, value, bet, burst, levelUp, detail, gain, sparkle);
    }
}
