/*
 * Assembles the top bar's node tree in one call and hands it back with its handler, menu button
 * and badge. Build makes the counters and shield slots, places them, ties each slot to its gain
 * and lose effects, then creates the effects manager and last the handler that refers to them all.
 * The wallet is only passed on, not read: amounts and filled shields appear once the handler's
 * update methods are called.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Interface.Hud;

/// <summary>Builds the top bar: coins, gems and stars across the top, the menu button, and the shields below.</summary>
public static class TopHud
{
    public static TopHudParts Build(IHudWallet wallet)
    {
        var bar = new Node("TopHud");
        var coins = Kit.Kit.Counter("Coins", "coin", 360, plusName: "ShopGold");
        var gems = Kit.Kit.Counter("Gems", "gem", 214, plusName: "ShopGems");
        var stars = Kit.Kit.Counter("Stars", "star", 156);
        var menu = Kit.Kit.Round("Menu", RoundKind.Menu);
        var badge = Kit.Kit.Badge("MenuBadge");
        menu.Node.Add(badge);
        badge.Node.AnchorMin = badge.Node.AnchorMax = new Vector2(0.92f, 0.9f);
        var shieldRow = new Node("Shields");
        var plate = Kit.Kit.Picture("Plate", "ui/counter-plate-232");
        // A plain plate, stretched between its rounded ends to hold the four shields.
        var plateImage = plate.Node.GetComponent<Image>()!;
        plateImage.Mode = ImageMode.Sliced;
        plateImage.Border = new Vector4(28, 0, 28, 0);
        plate.Node.SizeDelta = new Vector2(204, plate.Node.SizeDelta.Y);
        shieldRow.Add(plate);
        var shields = new List<Image>();
        // One slot for each shield up to the cap: ShowNextShield indexes the images up to
        // ShieldCap - 1, so a shorter list would fail there.
        for (var i = 0; i < UpperHUDHandler.ShieldCap; i++)
        {
            var icon = new Image(UpperHUDHandler.ShieldEmpty) { HitTarget = false };
            var node = new Node("Shield" + i).With(icon);
            node.SizeDelta = new Vector2(46, 50);
            // The step equals the slot's width, so neighbours meet without overlapping: x is 30,
            // 76, 122 and 168 on a plate 204 wide. A fifth would land at 214, past its end.
            node.Position = new Vector3(30 + i * 46, 0, 0);
            plate.Node.Add(node);
            node.AnchorMin = node.AnchorMax = new Vector2(0, 0.5f);
            shields.Add(icon);
        }
        var starEnd = new Node("StarEnd");
        stars.Node.Add(starEnd);
        var effects = new Node("HudEffects");
        bar.Add(coins, gems, stars, menu, shieldRow, effects);
        // Each icon hangs off its plate's left end; the gaps keep it clear of the plus button before it.
        Place(coins.Node, 30, -44);
        Place(gems.Node, 300, -44);
        Place(stars.Node, 478, -44);
        // Anchored to the top right corner, unlike the counters, so the button follows the right
        // edge when the bar's width changes.
        menu.Node.AnchorMin = menu.Node.AnchorMax = Vector2.One;
        menu.Node.Position = new Vector3(-56, -52, 0);
        Place(shieldRow, 22, -108);
        bar.Stretch();
        // Numbers run from 1 while the list runs from 0, matching the names the handler builds:
        // falling from three shields to two plays LoseShield3, which sits on shields[2].
        var effectList = Enumerable
            .Range(1, UpperHUDHandler.ShieldCap)
            .SelectMany(n =>
                new[]
                {
                    ShieldEffect("GainShield", n, "shield-gain", shields[n - 1].Node),
                    ShieldEffect("LoseShield", n, "shield-lose", shields[n - 1].Node),
                }
            )
            .Append(new FX { fxName = "ShieldFull", particleObjTemplate = "shield-full" })
            .Append(
                new FX
                {
                    fxName = "GainStar",
                    particleObjTemplate = "star-gain",
                    isPlayOnce = true,
                }
            )
            .Concat(EffectCatalogue.ListOf(EffectCatalogue.Scene))
            .ToList();
        var fx = new FXManager { fxList = effectList, fxContainer = shieldRow };
        effects.AddComponent(fx);
        // Order matters in shopButtons: the handler's Awake ties the first to OpenShopGold and the
        // second to OpenShopGems.
        var handler = new UpperHUDHandler
        {
            money = coins.Amount,
            gems = gems.Amount,
            stars = stars.Amount,
            shieldsImage = shields,
            shieldsPlate = plate.Node,
            shopButtons = [coins.Plus!.Button, gems.Plus!.Button],
            starEndPosition = starEnd,
            Wallet = wallet,
            Effects = fx,
        };
        bar.AddComponent(handler);
        return new TopHudParts(bar, handler, menu, badge);
    }

    /// <summary>
    /// Puts the node's left edge at the given distance whatever its pivot: left 30, width 100 and
    /// pivot 0.5 give x = 80. The height is not corrected this way, so top is where the pivot
    /// lands, negative being down.
    /// </summary>
    private static void Place(Node node, float left, float top)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0, 1);
        node.Position = new Vector3(left + node.Pivot.X * node.SizeDelta.X, top, 0);
    }

    /// <summary>A shield's burst, sitting on its slot so that it plays where the shield is.</summary>
    private static FX ShieldEffect(string name, int position, string recipe, Node slot)
    {
        // The same name and number key the effect, as in GainShield1, so they must match what the
        // handler passes to PlayFXOnScene.
        var burst = new Node(name + position).With(new Engine.Particles.ParticleSystem(recipe));
        slot.Add(burst);
        return new FX { fxName = name + position, particleOnScene = burst };
    }
}
