/*
 * Assembles the idle screen's node tree and wires it to the WorkersHUDHandler that runs it from
 * then on. Build gets the bank's card from Bank, sets up the pager with a factory for its pages,
 * adds the workers panel and hands the handler references to the widgets it changes. The hire
 * panel must exist already, because Needs carries its handler on to the workers panel. Nothing is
 * kept in the static class: what lasts lives in the nodes and components, and the screen is
 * returned inactive.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Islands;
using Spindrift.Game.Islands.Construction;

namespace Spindrift.Game.Idle.Screens;

/// <summary>
/// Builds the idle screen of the upper half: the sky and sea, the bank's card with its jar of gold, cat, figures
/// and claim button, the carousel of islands with an arrow each way, the workers panel and the way back down.
/// </summary>
public static class IdleScreens
{
    /// <summary>Over the wheel and the building screen, under the top bar and the popups.</summary>
    private const int SortOrder = 30;

    /// <summary>Carousel pages stand this far apart, so that the neighbours peek in at the sides.</summary>
    private const float PageWidth = 470;

    private static readonly Vector3 BankSpot = new(0, 395, 0);
    /// <summary>
    /// The arrows hang under the root, not the carousel, so Build reuses this height for them;
    /// moving the carousel here moves the arrows along with it.
    /// </summary>
    private static readonly Vector3 CarouselSpot = new(0, 40, 0);
    private const float ArrowInset = 300;

    /// <summary>
    /// What the screen takes from outside. IdleFeature fills it, passing the same model that the
    /// hire panel and the controller use, so that all of them see one bank and one worker list.
    /// </summary>
    public sealed record Needs(
        IslandsIdleModel Model,
        IslandsModel Islands,
        ScreenNavigationHandler Navigation,
        BuyWorkerHUDHandler Hire,
        Action RefreshTopBar
    );

    public static WorkersHUDHandler Build(Node screens, Needs needs)
    {
        var root = new Node("IdleIslands").With(new Canvas { SortOrder = SortOrder, OverrideSorting = true });
        var bank = Bank();
        var pages = new Node("IdlePages");
        // The pager moves the pages node as its content, so that node is also added under the
        // carousel below; the pages themselves come later, through MakePage.
        var pager = new PagedScroll { Content = pages, PageWidth = PageWidth };
        var carousel = new Node("IdleCarousel") { Position = CarouselSpot }.With(pager);
        carousel.Add(pages);
        var previous = Kit.Round("IdlePrevious", RoundKind.Back).At(-ArrowInset, CarouselSpot.Y);
        var next = Kit.Round("IdleNext", RoundKind.Next).At(ArrowInset, CarouselSpot.Y);
        var panel = WorkersPanel.Build(needs.Model, needs.Hire);
        var down = Kit.Button("IdleBack", ButtonColour.Blue, "menu_wheel").At(0, -575);
        // The bank's card at the top and the back button at the bottom hang under one node, so
        // that the handler can treat both as a single group.
        var bottomHUDs = new Node("IdleBottomHUDs");
        bottomHUDs.Add(bank.Card, down.Node);
        // The wheel's half stays active below: a tap anywhere on this screen ends here, never on a spin button out
        // of sight.
        var guard = new Node("IdleTouchGuard").With(new Image { Color = Color.White.WithAlpha(0), HitTarget = true });
        // The guard is the first child: a full-screen hit target lying over the arrows and buttons
        // would take their taps.
        root.Add(guard, IslandBackdrop.Build(), carousel, previous.Node, next.Node, panel.Node, bottomHUDs);
        screens.Add(root);
        root.Stretch();
        guard.Stretch();
        // MakePage reads TotalIslands at each call, not once at build time. An island number equal
        // to the total gives the coming-soon page: with 10 islands, 0 to 9 are real pages and 10
        // is the promise of more.
        var scroll = new IdleScrollManager
        {
            horizontalScroll = pager,
            Islands = needs.Islands,
            MakePage = (island, current) => IdlePages.Page(island, current, needs.Islands.TotalIslands),
        };
        carousel.AddComponent(scroll);
        var handler = new WorkersHUDHandler
        {
            Model = needs.Model,
            Islands = needs.Islands,
            idleScrollManager = scroll,
            idleWorkersHandler = panel,
            piggyText = bank.Value,
            piggyMaxValueText = bank.Cap,
            piggyDailyTotalValueText = bank.Daily,
            piggyValueParent = bank.ValueBox,
            claimButton = bank.Claim.Button,
            lockerImage = bank.Lock,
            goldImage = bank.Gold,
            goldScale = bank.Jar,
            moneyCatSpine = bank.Cat,
            coinParticles = bank.Coins,
            workersPanel = panel.Node,
            bottomHUDs = bottomHUDs,
            workersPanelMoved = _ => { },
            Navigation = needs.Navigation,
            previousArrow = previous.Node,
            nextArrow = next.Node,
            RefreshCounters = needs.RefreshTopBar,
        };
        // The handler is attached with its references already set, and the arrows are wired after
        // it because their clicks call its methods. The back button goes straight to the
        // navigation.
        root.AddComponent(handler);
        previous.OnClick(handler.MovePrevious);
        next.OnClick(handler.MoveNext);
        down.OnClick(needs.Navigation.GoToLowerScreensByButton);
        // This canvas sorts over the wheel, so it is left inactive and does not cover the game
        // until it is activated.
        root.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Carries the bank's widgets from Bank to Build, which passes all but the card to the handler.
    /// Gold is the fill that slides inside the jar, while Jar is the whole vessel, handed over as
    /// goldScale.
    /// </summary>
    private sealed record BankParts(
        Node Card,
        Label Value,
        Label Cap,
        Label Daily,
        Node ValueBox,
        ButtonWidget Claim,
        Node Lock,
        Node Gold,
        Node Jar,
        Rig Cat,
        ParticleSystem Coins
    );

    /// <summary>The jar fills with gold from the bottom: its fill rises from <see cref="WorkersHUDHandler.goldFinalPosition"/> to 0.</summary>
    private static BankParts Bank()
    {
        var card = Kit.Card("BankCard", 640, 250).Node;
        card.Position = BankSpot;
        var jar = new Node("GoldJar") { Position = new Vector3(-150, 0, 0), SizeDelta = new Vector2(120, 190) }.With(
            new Image
            {
                Color = Palette.Wood.Outline,
                CornerRadius = 28,
                HitTarget = false,
            }
        );
        // The well is 16 smaller than the jar each way, which leaves a rim of 8 all round. Its
        // mask cuts off whatever part of the gold lies outside: the fill is as tall as the well,
        // 174, so at 0 it covers it and at -87 only the lower half shows gold.
        var well = new Node("GoldWell") { SizeDelta = new Vector2(104, 174) }
            .With(
                new Image
                {
                    Color = Palette.Ink,
                    CornerRadius = 22,
                    HitTarget = false,
                }
            )
            .With(new Mask { CornerRadius = 22 });
        var gold = new Node("GoldFill") { SizeDelta = new Vector2(104, 174) }.With(
            new Image
            {
                Color = Palette.Gold.Base,
                CornerRadius = 22,
                HitTarget = false,
            }
        );
        // Despite its name, goldFinalPosition is the low end of the fill, and the jar starts there
        // until the handler moves the gold.
        gold.Position = new Vector3(0, WorkersHUDHandler.goldFinalPosition, 0);
        var shine = new Node("GoldShine") { Position = new Vector3(-26, 30, 0), SizeDelta = new Vector2(16, 100) }.With(
            new Image
            {
                Color = Palette.Gold.Highlight.WithAlpha(0.8f),
                CornerRadius = 8,
                HitTarget = false,
            }
        );
        // As a child of the gold, the shine rises with it and is clipped by the same mask.
        gold.Add(shine);
        well.Add(gold);
        jar.Add(well);
        var lockIcon = Kit.Icon("IdleLock", "lock", 70).Node;
        // The lock hangs on the jar, outside the well, so the mask does not clip it, yet it still
        // follows any scaling of the jar.
        jar.Add(lockIcon);
        var cat = new Rig("bank-cat");
        var catNode = new Node("BankCat") { Position = new Vector3(-255, -112, 0), Scale = new Vector3(0.62f) }.With(
            cat
        );
        cat.Play(0, "idle", loop: true);
        var coins = new ParticleSystem("coins-small");
        // The coins sit at the jar's own x but belong to the card, so neither the mask nor the
        // jar's scale touches them. Their node stays off until a burst is wanted.
        var coinsNode = new Node("BankCoins") { Position = new Vector3(-150, 60, 0) }.With(coins);
        coinsNode.SetActive(false);
        // Coin and figures move or hide as one through this box; the claim button stays outside
        // it. The widest lines, 330, reach from -55 to 275 on the card, clear of the jar's edge at
        // -90 and the card's at 320.
        var valueBox = new Node("BankValueBox") { Position = new Vector3(110, 0, 0) };
        var coin = Kit.Icon("BankCoin", "coin", 54).At(-150, 72);
        var value = Kit.Text("BankValue", TextPreset.Heading.Sized(44), "").Size(290, 60).At(20, 72);
        var cap = Kit.Text("BankCap", TextPreset.Name.Sized(24), "").Size(330, 36).At(0, 22);
        var daily = Kit.Text("BankDaily", TextPreset.Name.Sized(24), "").Size(330, 36).At(0, -14);
        valueBox.Add(coin.Node, value.Node, cap.Node, daily.Node);
        var claim = Kit.Button("Claim", ButtonColour.Green, IdleTexts.Collect).At(110, -78);
        // The group lets the button's face and caption fade together.
        claim.Node.AddComponent(new CanvasGroup());
        card.Add(jar, catNode, coinsNode, valueBox, claim.Node);
        return new BankParts(card, value.Text, cap.Text, daily.Text, valueBox, claim, lockIcon, gold, jar, cat, coins);
    }
}
