/*
 * Lays out the hire panel once and leaves all later changes to the BuyWorkerHUDHandler it returns.
 * Build makes the popup frame, adds a row for each of the MaxWorkers places and collects each
 * row's widgets in parallel lists, where index k means place k throughout. The handler's Open then
 * fills in prices, ticks, colours and earnings from the model, so the texts start empty here. The
 * class keeps no state of its own; IdleFeature builds this panel before the workers screen, which
 * needs the handler.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Idle.Screens;

/// <summary>Builds the hire panel: a row per worker place, with the worker, the price or a tick, and its hire button; the day's earnings below.</summary>
public static class HireScreen
{
    private const float Width = 620;
    private const float Height = 860;
    private const float RowWidth = 520;
    private const float RowHeight = 104;
    /// <summary>
    /// The pitch is the row height plus a gap of 12. Place 4 is anchored at 14 + 4 × 116 = 478 and,
    /// at 104 high, ends at 582, above the two earnings lines at the bottom; more places or taller
    /// rows need this sum checked against Height.
    /// </summary>
    private const float RowPitch = 116;

    public static BuyWorkerHUDHandler Build(Node hud, IslandsIdleModel model)
    {
        var parts = PopupFrame.Build(
            "HireWorkers",
            nameof(App.FlowScreen.Workers),
            IdleTexts.HireTitle,
            Width,
            Height,
            snapshot: Snapshots.MyIslandsOverlay
        );
        hud.Add(parts);
        var prices = new List<Label>();
        var priceBoxes = new List<Node>();
        var checks = new List<Node>();
        var pictures = new List<Image>();
        var buttons = new List<Button>();
        for (var k = 0; k < IslandsIdleModel.MaxWorkers; k++)
        {
            var row = Kit.Card($"HirePlace{k}", RowWidth, RowHeight).Node;
            parts.Content.Add(row);
            Layout.Anchor(row, Edge.Top, 14 + k * RowPitch);
            var worker = Kit.Picture($"HireWorker{k}", "idle/worker-head", 0.7f).At(-200, -28);
            // Coin and price share one box because the handler hides them together, with a single
            // SetActive, once the place is filled.
            var box = new Node($"HirePrice{k}") { Position = new Vector3(-40, 0, 0) };
            var coin = Kit.Icon($"HireCoin{k}", "coin", 40).At(-70, 0);
            var price = Kit.Text($"HirePriceText{k}", TextPreset.Name.Sized(28), "").Size(170, 44).At(30, 0);
            box.Add(coin.Node, price.Node);
            // Tick and button share a spot since the handler shows at most one of them: with 2
            // hired, places 0 and 1 show ticks, place 2 the button, places 3 and 4 neither.
            var check = Kit.Icon($"HireDone{k}", "check", 56).At(150, 0);
            var buy = Kit.Button($"Hire{k}", ButtonColour.Green, IdleTexts.Hire).Scaled(0.8f).At(150, 0);
            row.Add(worker.Node, box, check.Node, buy.Node);
            prices.Add(price.Text);
            priceBoxes.Add(box);
            checks.Add(check.Node);
            pictures.Add(worker.Node.GetComponent<Image>()!);
            buttons.Add(buy.Button);
        }
        var now = Kit.Text("EarningNow", TextPreset.Name.Sized(26), "").Size(RowWidth, 40);
        var next = Kit.Text("EarningNext", TextPreset.Name.Sized(26), "").Size(RowWidth, 40);
        parts.Content.Add(now.Node, next.Node);
        Layout.Anchor(now.Node, Edge.Bottom, 62);
        Layout.Anchor(next.Node, Edge.Bottom, 18);
        next.Text.Look = next.Text.Look with { Fill = Palette.Leaf.Shade };
        var veil = parts.Popup.Veil;
        veil.HitTarget = true;
        // The veil around the panel becomes the button whose click closes it; the handler
        // subscribes to it in Awake, so it has to be set on the handler beforehand.
        var overlay = veil.Node.AddComponent(new Button());
        var handler = new BuyWorkerHUDHandler
        {
            Popup = parts.Popup,
            Model = model,
            priceTexts = prices,
            priceBoxes = priceBoxes,
            checkMarks = checks,
            workerImages = pictures,
            workerButtons = buttons,
            earningCurrent = now.Text,
            earningNext = next.Text,
            pnlOverlay = overlay,
        };
        parts.Root.AddComponent(handler);
        return handler;
    }
}
