using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Relays;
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
    private static readonly Vector2 SpinAt = new(0, -486);
    private static readonly Vector2 BetAt = new(-272, -552);

    /// <summary>The one cannon: at rest beside the parrot, and in an attack where it fires, in the spin button's place.</summary>
    private static readonly Vector2 DeckCannonAt = new(250, -418);
    private const float DeckCannonScale = 0.98f;
    private static readonly Vector2 FiringAt = SpinAt + new Vector2(0, -60);
    private const float FiringScale = 1.1f;

    /// <summary>The cannon's mouth, from the middle of its barrel's picture: the loaded ball waits there.</summary>
    public static readonly Vector3 MuzzleAt = new(64, 32, 0);

    /// <summary>Where the barrel turns on its carriage, above the ground point: 82 art pixels.</summary>
    private const float TrunnionHeight = 82 / 1.5f;

    private static readonly Vector2 BallBox = new(60, 60);

    /// <summary>The upgrade count's badge, on the button's upper right.</summary>
    private static readonly Vector2 UpgradeBadgeAt = new(52, 50);

    /// <summary>The pet's feet on the deck, and its size against the rig's art pixels.</summary>
    private static readonly Vector2 PetAt = new(-248, -468);
    private const float PetScale = 0.98f;

    /// <summary>The tap area over the standing pet, in the rig's art pixels, from its feet up.</summary>
    private static readonly Vector2 PetTapBox = new(240, 300);
    private const int BlinkSeed = 7;

    /// <summary>The bet-cap note: narrow enough to stay clear of the spin button, so its words take two lines.</summary>
    private static readonly Vector2 WarningBox = new(236, 88);
    private const float WarningLetters = 25;

    public sealed record Parts(
        Node root,
        Node crew,
        Node buttons,
        Node spinButton,
        Node betButton,
        Node holdText,
        Node warnings,
        Node cannon,
        Node cannonBarrel,
        Node cannonMount,
        Node deckCannon,
        Node cannonBall,
        Node scope,
        Node upgradeButton,
        Node upgradeCount,
        Label betLabel,
        PetView pet
    )
    {
        public DeckClips Clips(Log log) =>
            new()
            {
                spinButton = spinButton,
                spinButtonImage = ImageOf(spinButton),
                cannon = cannon,
                cannonMount = cannonMount,
                deckCannon = deckCannon,
                scope = scope,
                betButton = betButton,
                betLabel = betLabel,
                betImage = ImageOf(betButton),
                betText = DeckView.BetLabel,
                log = log,
            };
    }

    /// <summary>The deck; its pet answers a tap only while <paramref name="wheelInView"/> holds.</summary>
    public static Parts Build(Func<string, string> text, Func<bool> wheelInView)
    {
        var root = new Node("Deck");
        var ship = new Node("Ship");
        ship.Add(
            Picture("ShipDeck", "scene/ship-deck", TopLeft),
            Picture("DeckStrip", "scene/deck-strip", TopLeft),
            Picture("Lifebuoy", "scene/lifebuoy", new Vector2(190, -276), 0.86f),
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
        var pet = Pets(wheelInView);
        var parrot = Picture("Parrot", "characters/parrot", new Vector2(300, -262), 0.9f);
        parrot.AddComponent(
            new Sway
            {
                degrees = 4,
                turnPeriod = 2.3f,
                phase = 0.7f,
            }
        );
        var deckCannon = Picture("DeckCannon", "scene/cannon", DeckCannonAt, DeckCannonScale);
        crew.Add(pet.Node, parrot, deckCannon);
        root.Add(ship, crew);

        var buttons = new Node("DeckButtons");
        var spin = Picture("Spin", "ui/big-button-red", SpinAt, 0.92f, hits: true).With(new Button());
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
        // The mount carries the cannon between the deck and its firing place; the cannon recoils, and its barrel,
        // drawn behind the carriage, lifts to aim.
        var mount = new Node("CannonMount") { Position = new Vector3(FiringAt, 0) };
        var cannon = new Node("Cannon") { Scale = new Vector3(FiringScale, FiringScale, 1) };
        var barrel = Picture("CannonBarrel", "scene/cannon-barrel", new Vector2(0, TrunnionHeight));
        cannon.Add(barrel, Picture("CannonCarriage", "scene/cannon-carriage", Vector2.Zero));
        cannon.SetActive(false);
        mount.Add(cannon);
        var ball = new Node("CannonBall") { Position = MuzzleAt, SizeDelta = BallBox }.With(new Rig("cannonball"));
        ball.SetActive(false);
        barrel.Add(ball);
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
        var warnings = new Node("BetWarnings") { Position = new Vector3(BetAt + new Vector2(34, 132), 0) };
        var upgrade = Picture("Upgrade", "ui/round-button-purple", BetAt, 0.9f, hits: true).With(new Button());
        // The button shows only while cards wait, so its count always sits on the red badge.
        var upgradeBadge = Kit.Badge("UpgradeCount", 1);
        upgradeBadge.Node.Position = new Vector3(UpgradeBadgeAt, 0);
        var upgradeCount = upgradeBadge.Text.Node;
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
            upgradeBadge.Node
        );
        upgrade.SetActive(false);
        buttons.Add(spin, mount, scope, bet, upgrade, warnings);
        return new Parts(
            root,
            crew,
            buttons,
            spin,
            bet,
            hold,
            warnings,
            cannon,
            barrel,
            mount,
            deckCannon,
            ball,
            scope,
            upgrade,
            upgradeCount,
            LabelOf(betLabel),
            pet
        );
    }

    /// <summary>The note that rises over the bet button when bets are not open yet, in two lines beside the spin button.</summary>
    public static Node Warning(string text)
    {
        var warning = new Node("BetWarning") { SizeDelta = WarningBox };
        warning.AddComponent(
            new Image
            {
                Color = Palette.Coral.Shade,
                CornerRadius = 24,
                HitTarget = false,
            }
        );
        var words = new Node("BetWarningText") { SizeDelta = WarningBox - new Vector2(20, 12) };
        words.AddComponent(
            new Label(text, Lettering.Style(WarningLetters), Lettering.Look(Palette.Coral.Outline, Color.White))
        );
        warning.Add(words);
        return warning;
    }

    /// <summary>
    /// The pet stand: one rig per pet (each its own blinks, drawn from a generator of their own so that the
    /// wheel's picks stay as the game's seed makes them, and its own voice), the active one shown, and the tap
    /// area over it.
    /// </summary>
    private static PetView Pets(Func<bool> wheelInView)
    {
        var stand = new Node("Pet") { Position = new Vector3(PetAt, 0), Scale = new Vector3(PetScale, PetScale, 1) };
        var rigs = new Dictionary<PetType, Animator>();
        foreach (var type in Enum.GetValues<PetType>())
        {
            var rig = new Rig(PetRigs.Key(type)) { OnIdleBeat = true };
            var animator = new Animator { Rig = rig };
            var node = new Node(type.ToString())
                .With(rig)
                .With(animator)
                .With(
                    new RandomClips
                    {
                        Rig = rig,
                        Clip = "blink",
                        Random = new Random(BlinkSeed + (int)type),
                    }
                );
            node.AddComponent(new PetSpineEventHandler { petType = type, spineFXEvents = PetSpineEventHandler.Voice });
            stand.Add(node);
            rigs[type] = animator;
        }
        var tap = new Node("PetTap") { SizeDelta = PetTapBox, Position = new Vector3(0, PetTapBox.Y / 2, 0) }.With(
            new Image { Color = default, HitTarget = true }
        );
        var button = tap.AddComponent(new Button());
        stand.Add(tap);
        return stand.AddComponent(
            new PetView
            {
                pets = rigs,
                reactionButton = button,
                wheelInView = wheelInView,
            }
        );
    }
}
