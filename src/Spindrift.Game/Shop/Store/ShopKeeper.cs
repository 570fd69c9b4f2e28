using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Store;

/// <summary>
/// The owl who keeps the shop: it pops up as the shop opens, holds up what the tab sells (spins on Daily, coins on
/// Items, gems on Gems), bobs as the tab changes and breathes while idle.
/// </summary>
public sealed class ShopKeeper : Component
{
    private const float BreathShare = 0.02f;
    private const float BreathSeconds = 3;
    private const float PopSeconds = 0.2f;
    private const float SettleSeconds = 0.12f;
    private const float PropBox = 52;
    private float _time;

    public required Node Body { get; init; }

    public required Image Prop { get; init; }

    public void Appear(StoreTab tab)
    {
        Node.SetActive(true);
        Hold(tab);
        Body.KillTweens();
        Body.Scale = new Vector3(0.7f, 0.7f, 1);
        Body.ScaleTo(new Vector3(1.08f, 1.08f, 1), PopSeconds)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => Body.ScaleTo(Vector3.One, SettleSeconds).SetEase(Ease.InOutSine));
    }

    public void Change(StoreTab from, StoreTab to)
    {
        Hold(to);
        Prop.Node.KillTweens();
        Prop.Node.Scale = new Vector3(0.6f, 0.6f, 1);
        Prop.Node.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>What the keeper holds up: the word of the tab's pose.</summary>
    public static string PoseOf(StoreTab tab) =>
        tab switch
        {
            StoreTab.Daily => "Spins",
            StoreTab.Items => "Gold",
            _ => "Gems",
        };

    private void Hold(StoreTab tab)
    {
        var picture = PoseOf(tab) switch
        {
            "Spins" => ResourcePictures.Of(UserResourcesKey.Spins),
            "Gold" => ResourcePictures.Of(UserResourcesKey.Cash),
            _ => ResourcePictures.Of(UserResourcesKey.Gems),
        };
        ItemSlot.SetPicture(Prop, picture, PropBox);
    }

    protected override void Update()
    {
        _time += Host.Clock.Delta;
        var breath = 1 + BreathShare * MathF.Sin(_time * MathF.Tau / BreathSeconds);
        // The root breathes; the body inside it takes the pops.
        Node.Scale = new Vector3(1, breath, 1);
    }
}
