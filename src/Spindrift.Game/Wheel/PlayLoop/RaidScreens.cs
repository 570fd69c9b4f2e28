using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Relays;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Widgets;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Construction;
using Spindrift.Game.Islands.Looks;
using Spindrift.Game.Islands.Scene;
using Spindrift.Game.Social;
using Spindrift.Game.Wheel.Attack;
using Spindrift.Game.Wheel.Deck;
using Spindrift.Game.Wheel.PowerUps;
using Spindrift.Game.Wheel.Steal;
using Spindrift.Game.Wheel.Targets;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>
/// Builds the raid screens (the attacked island with its target panel, the three steal islands, the power-up
/// button, the target chooser) and hands them to the islands controller and the play loop; given the wheel, its
/// raid results put their islands up through the islands controller.
/// </summary>
public static class RaidScreens
{
    /// <summary>The attacked island, its tallest buildings included, fills this box between the hint and the railing.</summary>
    private static readonly RectF AttackGround = new(-330, -270, 660, 540);

    /// <summary>Where the attacked island shows: between the target panel and the ship's deck.</summary>
    private static readonly Vector3 AttackCenter = new(0, 30, 0);

    /// <summary>The raid screens lie over the construction screen and under the target chooser.</summary>
    private const int RaidScreenSortOrder = 12;

    /// <summary>The deck's cannon ball flies above the raid screens and below the power-up button.</summary>
    private const int CannonBallSortOrder = 13;

    /// <summary>The bet's badge and the power-up button stand over the raid screens and the ball.</summary>
    private const int RaidButtonsSortOrder = 14;
    private const string ShieldDomeRig = "shield-dome";

    // Heights from the canvas middle, in canvas units. The top bar and its shields row take the upper 150 units, so
    // the raids' titles and cards start below them.
    private const float TargetCardY = 430;

    /// <summary>On the target's card: the picture at its left end, and where its add-friend button opens.</summary>
    private const float TargetPictureX = -150;
    private const float TargetPictureWidth = 84;
    private static readonly Vector3 TargetAddFriendAt = new(60, -78, 0);
    private const float PickBuildingY = 330;
    private const float StealTitleY = 460;
    private const float KingCardY = 360;

    /// <summary>The king's crown sits on the top of the picture, which stands where the target card's does.</summary>
    private static readonly Vector2 KingCrownOnPicture = new(0, 52);
    private const float KingCrownScale = 0.36f;
    private const float BetBadgeX = 300;
    private const float BetBadgeY = 430;

    /// <summary>The power-up's gem price, under the button and above the screen's bottom edge.</summary>
    private const float GemsPriceY = -74;

    private const float PowerUpButtonScale = 0.8f;
    private const float PowerUpIconScale = 0.8f;

    /// <summary>The count's badge, on the power-up button's upper right.</summary>
    private static readonly Vector2 PowerUpBadgeAt = new(46, 46);

    /// <summary>
    /// Each steal island, its tallest buildings included, fills this box of its slot, which stands on the slot's
    /// origin: the island's shore sits where the slot meets the water. The outer boxes keep a margin from the
    /// screen's sides, where a wide island's foam and islets would be cut off.
    /// </summary>
    private static readonly RectF StealGround = new(-110, 0, 220, 300);
    private static readonly float[] StealSlotsX = [-230, 0, 230];

    /// <summary>
    /// Where each slot meets the water, between the horizon (-80) and the railing (-227): the two outer islands
    /// near the ship, the middle one further off, low enough for its crown to clear the king's card.
    /// </summary>
    private static readonly float[] StealSlotsY = [-192, -118, -192];

    /// <summary>Above a steal island's top: its owner's name, and the king's crown just over the name.</summary>
    private const float OwnerY = 322;
    private const float CrownY = 362;

    /// <summary>Under the shore: the coins the island hides, and the button that picks it.</summary>
    private const float PickY = -36;
    private const float ChooseScale = 0.6f;

    public static RaidParts Build(
        Node parent,
        IslandsController islands,
        IRaidMessageBox messageBox,
        Func<int> bet,
        DeckView? deck = null,
        ScreenNavigationHandler? navigation = null,
        Spin.RouletteController? wheel = null
    )
    {
        var attack = BuildAttack(islands.Model);
        var badge = BuildBadge();
        var steal = BuildSteal(islands.Model, badge);
        RaidParts? built = null;
        var current = new CurrentRaidIslands(islands);
        var power = BuildPowerUp(current, key => built?.Settings.GemPrices.GetValueOrDefault(key) ?? 0);
        var first = IslandBuilder.Build("FirstAttackIsland");
        first.Node.SetActive(false);
        parent.Add(attack.Node, steal.Node, power.Node, badge.Node, first.Node);
        var state = new AttackState { FirstAttackIsland = first };
        var targets = RaidTargets.Of(parent.Host ?? Host.Running);
        var chooser = TargetChooser.Build(parent, targets, () => state.FirstTarget);
        attack.targetsButton.GetComponent<Button>()!.Clicked += chooser.RevengeButtonPressed;
        var parts = new RaidParts
        {
            Attack = state,
            Chooser = chooser,
            AttackScreen = attack,
            StealScreen = steal,
            MessageBox = messageBox,
            PowerUps = power,
            Badge = badge,
            Targets = targets,
            Bet = bet,
            Deck = deck,
            Navigation = navigation,
        };
        built = parts;
        islands.Raids = parts;
        if (deck is not null)
            ArmDeck(deck, islands, attack);
        if (wheel is not null)
            wheel.raidIslands = current;
        if (navigation is not null)
            HandTo(navigation, parts, islands);
        islands.Construction.deckView = deck;
        if (deck is not null)
            deck.clips.buildButton = islands.Construction.BuildButton.Node;
        steal.pet = deck?.pet;
        parent.Add(new Node("PlayLoop").With(new InGamePlayController { raids = parts, bet = bet }));
        return parts;
    }

    /// <summary>The screen navigation moves the raid screens, the construction screen, the deck and the power-up.</summary>
    private static void HandTo(ScreenNavigationHandler navigation, RaidParts parts, IslandsController islands)
    {
        navigation.attackHUDHandler = parts.AttackScreen;
        navigation.cashKingHUDHandler = parts.StealScreen;
        navigation.constructionHUDHandler = islands.Construction;
        navigation.deckController = parts.Deck?.Node.GetComponent<DeckController>();
        navigation.powerUpHud = parts.PowerUps;
    }

    /// <summary>
    /// The deck's cannon is the raid's only shooter: it aims from the attacked island's middle, its ball flies above
    /// the raid screens, and a ball turned aside by a shield flashes the attack screen's dome.
    /// </summary>
    private static void ArmDeck(DeckView deck, IslandsController islands, AttackHUDHandler screen)
    {
        deck.cannonBall.AddComponent(new Canvas { OverrideSorting = true, SortOrder = CannonBallSortOrder });
        if (deck.Node.GetComponent<DeckController>() is not { } cannon)
            return;
        cannon.attackIsland = () => islands.Model.AttackIsland?.Node;
        cannon.shieldStruck = screen.ShieldHolds;
    }

    private static AttackHUDHandler BuildAttack(IslandsModel model)
    {
        var root = new Node("AttackScreen").With(
            new Canvas { SortOrder = RaidScreenSortOrder, OverrideSorting = true }
        );
        var island = IslandBuilder.Build("AttackIsland");
        model.AttackIsland = island;
        var holder = new Node("AttackIslandView") { Position = new Vector3(-1800, 0, 0) };
        holder.Add(island.Node);
        var panel = Kit.Card("TargetPanel", 420, 120);
        panel.Node.Position = new Vector3(0, TargetCardY, 0);
        var name = Widgets.OnCream("TargetName", "", 34, 280, 46, Engine.Text.HorizontalAlign.Center);
        name.Position = new Vector3(40, 18, 0);
        var starIcon = Widgets.Picture("TargetStar", "icons/star", 0, -28, 0.5f);
        var stars = Widgets.OnCream("TargetStars", "0", 30, 140, 40, Engine.Text.HorizontalAlign.Left);
        stars.Position = new Vector3(90, -28, 0);
        panel.Node.Add(name, starIcon, stars);
        var picture = AddFriendButton.Build(panel.Node, "TargetPicture", TargetPictureWidth, TargetAddFriendAt);
        picture.Node.Position = new Vector3(TargetPictureX, 0, 0);
        var hint = Widgets
            .Lettering("PickBuilding", Widgets.Say("attack_pickBuilding"), 36, Palette.Blue.Outline, 600, 56)
            .Keyed("attack_pickBuilding");
        hint.Position = new Vector3(0, PickBuildingY, 0);
        hint.SetActive(false);
        var empty = Widgets
            .Lettering("IslandEmpty", Widgets.Say(RaidTexts.NoBuildings), 40, Palette.Coral.Outline, 600, 60)
            .Keyed(RaidTexts.NoBuildings);
        empty.SetActive(false);
        var powerText = Widgets
            .Lettering("PowerShotText", Widgets.Say("powerup_powerShot"), 56, Palette.Coral.Outline, 560, 80)
            .Keyed("powerup_powerShot");
        powerText.Position = new Vector3(0, 200, 0);
        powerText.SetActive(false);
        var targets = Widgets.PictureButton("TargetsButton", "icons/friends", -290, TargetCardY, 0.9f);
        var marks = new Node("HitMarks");
        var dome = new Node("ShieldDome").With(new Rig(ShieldDomeRig));
        dome.With(new ShieldAnimations { Rig = dome.GetComponent<Rig>()! });
        dome.SetActive(false);
        root.Add(holder, panel.Node, hint, empty, powerText, targets, marks);
        root.Stretch();
        marks.Stretch();
        marks.Add(dome);
        var effects = EffectStage.Build(root, "AttackEffects", EffectCatalogue.Attack, new Dictionary<string, Node>());
        root.SetActive(false);
        return root.With(
                new AttackHUDHandler
                {
                    holder = new IslandHolder
                    {
                        View = holder,
                        Center = AttackCenter,
                        GroundBox = AttackGround,
                    },
                    effects = effects,
                    targetPanel = panel.Node,
                    targetSocial = panel.Node.AddComponent(
                        new SocialHUDHandler
                        {
                            userPicture = picture,
                            userName = name.GetComponent<Engine.Text.Label>()!,
                            userStars = stars.GetComponent<Engine.Text.Label>()!,
                        }
                    ),
                    islandEmptyText = empty,
                    powerShotText = powerText,
                    hitMarks = marks,
                    shield = dome.GetComponent<ShieldAnimations>()!,
                    pickHint = hint,
                    targetsButton = targets,
                }
            )
            .GetComponent<AttackHUDHandler>()!;
    }

    /// <summary>The bet's badge over both raid screens, "3x" while a raid is multiplied.</summary>
    private static MultipleActionsIndicator BuildBadge()
    {
        var node = new Node("MultiplierBadge") { Position = new Vector3(BetBadgeX, BetBadgeY, 0) }.With(
            new Canvas { SortOrder = RaidButtonsSortOrder, OverrideSorting = true }
        );
        var picture = Widgets.Picture("BadgePicture", "ui/badge", 0, 0, 1.2f);
        var shadow = Widgets.Lettering("MultiplierShadow", "", 30, Palette.Coral.Outline, 80, 44);
        shadow.Position = new Vector3(0, -3, 0);
        shadow.GetComponent<Engine.Text.Label>()!.Color = Palette.Coral.Outline;
        var amount = Widgets.Lettering("MultiplierText", "", 30, Palette.Coral.Outline, 80, 44);
        node.Add(picture, shadow, amount);
        node.SetActive(false);
        return node.With(
                new MultipleActionsIndicator
                {
                    m_amount = amount.GetComponent<Engine.Text.Label>()!,
                    m_amountShadow = shadow.GetComponent<Engine.Text.Label>()!,
                }
            )
            .GetComponent<MultipleActionsIndicator>()!;
    }

    private static CashKingHUDHandler BuildSteal(IslandsModel model, MultipleActionsIndicator badge)
    {
        var root = new Node("StealScreen").With(new Canvas { SortOrder = RaidScreenSortOrder, OverrideSorting = true });
        var title = Widgets
            .Lettering("FindKing", Widgets.Say(RaidTexts.FindKing), 44, Palette.Gold.Outline, 620, 64)
            .Keyed(RaidTexts.FindKing);
        title.Position = new Vector3(0, StealTitleY, 0);
        var kingPanel = Kit.Card("KingPanel", 440, 110);
        kingPanel.Node.Position = new Vector3(0, KingCardY, 0);
        var kingName = Widgets.OnCream("KingName", "", 32, 260, 44, Engine.Text.HorizontalAlign.Left);
        kingName.Position = new Vector3(30, 18, 0);
        var kingCoins = Widgets.OnCream("KingCoins", "", 30, 260, 40, Engine.Text.HorizontalAlign.Left);
        kingCoins.Position = new Vector3(30, -24, 0);
        kingPanel.Node.Add(kingName, kingCoins);
        var kingPicture = AddFriendButton.Build(kingPanel.Node, "KingPicture", TargetPictureWidth, TargetAddFriendAt);
        kingPicture.Node.Position = new Vector3(TargetPictureX, 0, 0);
        var crown = Widgets.Picture(
            "KingCrown",
            "raids/crown",
            TargetPictureX + KingCrownOnPicture.X,
            KingCrownOnPicture.Y,
            KingCrownScale
        );
        kingPanel.Node.Add(crown);
        var easyText = Widgets
            .Lettering("EasyStealText", Widgets.Say(RaidTexts.EasySteal), 56, Palette.Plum.Outline, 560, 80)
            .Keyed(RaidTexts.EasySteal);
        easyText.Position = new Vector3(0, StealTitleY, 0);
        easyText.SetActive(false);
        root.Add(title, kingPanel.Node);
        var slots = new List<CashKingIsland>();
        for (var i = 0; i < StealRules.Islands; i++)
        {
            var slot = BuildStealSlot(i);
            root.Add(slot.Node);
            slots.Add(slot);
            model.StealIslands.Add(slot.island);
        }
        root.Stretch();
        var lens = new Node("ScopeLens").With(new Image("raids/scope-lens") { HitTarget = false });
        lens.GetComponent<Image>()!.NativeSize();
        lens.SetActive(false);
        root.Add(lens, easyText);
        var effects = EffectStage.Build(root, "StealEffects", EffectCatalogue.Scene, new Dictionary<string, Node>());
        root.SetActive(false);
        return root.With(
                new CashKingHUDHandler
                {
                    effects = effects,
                    badge = badge,
                    easyStealText = easyText,
                    title = title,
                    scopeLens = lens,
                    cashKingIslands = slots,
                    info = [title, kingPanel.Node],
                    kingName = kingName.GetComponent<Engine.Text.Label>()!,
                    kingCoins = kingCoins.GetComponent<Engine.Text.Label>()!,
                    kingPicture = kingPicture,
                }
            )
            .GetComponent<CashKingHUDHandler>()!;
    }

    private static CashKingIsland BuildStealSlot(int number)
    {
        var node = new Node($"StealIsland{number}")
        {
            Position = new Vector3(StealSlotsX[number], StealSlotsY[number], 0),
        };
        var island = IslandBuilder.Build($"StealIslandView{number}");
        var owner = Widgets.Lettering($"Owner{number}", "", 28, Palette.Blue.Outline, 220, 40);
        owner.Position = new Vector3(0, OwnerY, 0);
        owner.SetActive(false);
        var coins = Kit.Card($"Coins{number}", 200, 64);
        coins.Node.Position = new Vector3(0, PickY, 0);
        var coinsText = Widgets.OnCream($"CoinsText{number}", "", 28, 180, 40, Engine.Text.HorizontalAlign.Center);
        coins.Node.Add(coinsText);
        coins.Node.SetActive(false);
        var crown = Widgets.Picture($"Crown{number}", "raids/crown", 0, CrownY, 0.6f);
        crown.SetActive(false);
        // Scaled through the kit, for its press to spring back to this size rather than the plate's own.
        var choose = Kit.Button($"Choose{number}", ButtonColour.Red, "steal_pick").Scaled(ChooseScale).Node;
        choose.Position = new Vector3(0, PickY, 0);
        choose.SetActive(false);
        node.Add(island.Node, owner, coins.Node, crown, choose);
        return node.With(
                new CashKingIsland
                {
                    number = number,
                    groundBox = StealGround,
                    island = island,
                    chooseButton = choose.GetComponent<Button>() ?? choose.GetComponentInChildren<Button>()!,
                    ownerName = owner.GetComponent<Engine.Text.Label>()!,
                    coinsText = coinsText.GetComponent<Engine.Text.Label>()!,
                    coinsPanel = coins.Node,
                    crown = crown,
                }
            )
            .GetComponent<CashKingIsland>()!;
    }

    private static PowerUpHud BuildPowerUp(CurrentRaidIslands islands, Func<UserResourcesKey, int> gemsPrice)
    {
        var node = new Node("PowerUp") { Position = PowerUpHud.BottomAt }.With(
            new Canvas { SortOrder = RaidButtonsSortOrder, OverrideSorting = true }
        );
        // The kind's icon sits on a round plum button, for boosts, as the bet sits on its blue one across the deck;
        // the spyglass alone would vanish against the deck's planks.
        var backing = Widgets.PictureButton("PowerUpButton", "ui/round-button-purple", 0, 0, PowerUpButtonScale);
        var image = Widgets.Picture("PowerUpIcon", "raids/power-shot", 0, 4, PowerUpIconScale);
        backing.Add(image);
        var amount = Kit.Badge("PowerUpCount");
        amount.Node.Position = new Vector3(PowerUpBadgeAt, 0);
        var gems = new Node("GemsPrice") { Position = new Vector3(0, GemsPriceY, 0) };
        var gemIcon = Widgets.Picture("GemIcon", "icons/gem", -34, 0, 0.45f);
        var price = Widgets.Lettering("GemsText", "", 30, Palette.Blue.Outline, 90, 40);
        price.Position = new Vector3(20, 0, 0);
        gems.Add(gemIcon, price);
        node.Add(backing, amount.Node, gems);
        node.SetActive(false);
        return node.With(
                new PowerUpHud
                {
                    button = backing.GetComponent<Button>()!,
                    backing = backing.GetComponent<Image>()!,
                    powerUpImage = image.GetComponent<Image>()!,
                    amountGroup = amount.Node,
                    amountText = amount.Text,
                    gemsPriceGroup = gems,
                    gemsPriceText = price.GetComponent<Engine.Text.Label>()!,
                    spend = (key, gemsPaid) =>
                    {
                        if (key == UserResourcesKey.CPowerShot)
                            islands.Current.LoadPowerShot(gemsPaid);
                        else if (key == UserResourcesKey.CEasySteal)
                            islands.Current.ConsumeEasySteal(gemsPaid);
                        else if (key == UserResourcesKey.CRepairAllBuildings)
                            islands.Current.RepairAllBuildings(gemsPaid);
                    },
                    gemsPrice = gemsPrice,
                }
            )
            .GetComponent<PowerUpHud>()!;
    }
}
