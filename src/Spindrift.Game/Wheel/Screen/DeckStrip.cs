using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Wheel.Deck;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Screen;

/// <summary>The ship's deck and what stands on it: the spin button, the bet button, the cannon, the crew and props.</summary>
internal static class DeckStrip
{
    private static readonly Vector2 TopLeft = new(-360, 640);

    /// <summary>A turn of 0.6° about the screen's centre moves the deck's bottom corners 7 units in; this covers 9.</summary>
    private const float ShipOverscan = 1.025f;
    private static readonly Vector2 SpinAt = new(0, -478);
    private static readonly Vector2 BetAt = new(-272, -552);

    public sealed record Parts(
        Node root,
        Node crew,
        Node buttons,
        Node spinButton,
        Node betButton,
        Node holdText,
        Node warnings,
        Node cannon,
        Node cannonBall,
        Node scope,
        Node upgradeButton,
        Node upgradeCount,
        Label betLabel
    )
    {
        public DeckClips Clips(Log log) =>
            new()
            {
                spinButton = spinButton,
                spinButtonImage = ImageOf(spinButton),
                cannon = cannon,
                scope = scope,
                betButton = betButton,
                betLabel = betLabel,
                betImage = ImageOf(betButton),
                betText = DeckView.BetLabel,
                log = log,
            };
    }

    public static Parts Build(Func<string, string> text)
    {
        var root = new Node("Deck");
        var ship = new Node("Ship");
        ship.Add(
            Picture("ShipDeck", "scene/ship-deck", TopLeft),
            Picture("DeckStrip", "scene/deck-strip", TopLeft),
            Picture("Lifebuoy", "scene/lifebuoy", new Vector2(190, -276), 0.62f),
            Picture("Barrel", "scene/barrel", new Vector2(-322, -262), 0.5f)
        );
        // The deck pictures are exactly as wide as the screen; drawn a little larger, their sway never uncovers an edge.
        ship.Scale = new Vector3(ShipOverscan, ShipOverscan, 1);
        ship.AddComponent(
            new Sway
            {
                degrees = 0.6f,
                turnPeriod = 5.5f,
                bob = new Vector2(0, 4),
                bobPeriod = 4.2f,
            }
        );
        var crew = new Node("Crew");
        var fox = Picture("Fox", "characters/fox", new Vector2(-250, -470), 0.78f);
        fox.AddComponent(
            new Sway
            {
                degrees = 1.5f,
                turnPeriod = 3.2f,
                bob = new Vector2(0, 3),
                bobPeriod = 2.6f,
            }
        );
        var parrot = Picture("Parrot", "characters/parrot", new Vector2(306, -262), 0.62f);
        parrot.AddComponent(
            new Sway
            {
                degrees = 4,
                turnPeriod = 2.3f,
                phase = 0.7f,
            }
        );
        var deckCannon = Picture("DeckCannon", "scene/cannon", new Vector2(258, -430), 0.7f);
        crew.Add(fox, parrot, deckCannon);
        root.Add(ship, crew);

        var buttons = new Node("DeckButtons");
        var spin = Picture("Spin", "ui/big-button-red", SpinAt, 0.84f, hits: true).With(new Button());
        spin.Add(
            Text(
                    "SpinLabel",
                    text("wheel_spin"),
                    80,
                    Color.White,
                    Palette.Coral.Outline,
                    new Vector2(8, 30),
                    new Vector2(400, 100)
                )
                .Keyed("wheel_spin")
        );
        var hold = Text(
                "HoldText",
                text("wheel_holdForAuto"),
                21,
                Color.White,
                Palette.Coral.Outline,
                new Vector2(8, -26),
                new Vector2(380, 36)
            )
            .Keyed("wheel_holdForAuto");
        spin.Add(hold);
        hold.SetActive(false);
        var cannon = Picture("Cannon", "scene/cannon", SpinAt + new Vector2(0, -60), 1.1f);
        cannon.SetActive(false);
        var ball = new Node("CannonBall").With(new Image("raids/cannonball") { HitTarget = false });
        ball.GetComponent<Image>()!.NativeSize();
        ball.SetActive(false);
        cannon.Add(ball);
        var scope = Picture("Scope", "icons/steal", SpinAt, 1.4f);
        scope.SetActive(false);
        var bet = Picture("Bet", "ui/round-button-blue", BetAt, 0.9f, hits: true).With(new Button());
        var betLabel = Text(
            "BetValue",
            DeckView.BetLabel(1),
            42,
            Palette.Gold.Highlight,
            Palette.Blue.Outline,
            new Vector2(0, -22),
            new Vector2(140, 56)
        );
        bet.Add(
            Text(
                    "BetTitle",
                    text("wheel_bet"),
                    22,
                    Color.White,
                    Palette.Blue.Outline,
                    new Vector2(0, 22),
                    new Vector2(120, 32)
                )
                .Keyed("wheel_bet"),
            betLabel
        );
        var warnings = new Node("BetWarnings") { Position = new Vector3(BetAt + new Vector2(150, 96), 0) };
        var upgrade = Picture("Upgrade", "ui/round-button-purple", BetAt, 0.9f, hits: true).With(new Button());
        var upgradeCount = Text(
            "UpgradeCount",
            "0",
            26,
            Color.White,
            Palette.Plum.Outline,
            new Vector2(52, 50),
            new Vector2(60, 36)
        );
        upgrade.Add(
            Picture("UpgradeIcon", "icons/wrench", new Vector2(0, 6), 0.7f),
            Text(
                    "UpgradeTitle",
                    text("wheel_upgrade"),
                    20,
                    Color.White,
                    Palette.Plum.Outline,
                    new Vector2(0, -44),
                    new Vector2(150, 30)
                )
                .Keyed("wheel_upgrade"),
            upgradeCount
        );
        upgrade.SetActive(false);
        buttons.Add(spin, cannon, scope, bet, upgrade, warnings);
        return new Parts(
            root,
            crew,
            buttons,
            spin,
            bet,
            hold,
            warnings,
            cannon,
            ball,
            scope,
            upgrade,
            upgradeCount,
            LabelOf(betLabel)
        );
    }

    /// <summary>The note that rises over the bet button when bets are not open yet.</summary>
    public static Node Warning(string text)
    {
        var warning = new Node("BetWarning") { SizeDelta = new Vector2(360, 52) };
        warning.AddComponent(
            new Image
            {
                Color = Palette.Coral.Shade,
                CornerRadius = 24,
                HitTarget = false,
            }
        );
        warning.Add(
            Text("BetWarningText", text, 24, Color.White, Palette.Coral.Outline, Vector2.Zero, new Vector2(336, 44))
        );
        return warning;
    }
}
