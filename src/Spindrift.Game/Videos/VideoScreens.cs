using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Videos;

/// <summary>
/// Builds the rewarded-video offer: the balloon courier on the wheel's panel, in the gap left of the richest
/// rival's card and under the shields, and its two popups over the interface: the reward to claim and the reason
/// no reward came.
/// </summary>
internal static class VideoScreens
{
    /// <summary>Where the balloon's ropes meet the basket, in view and above the screen's top edge.</summary>
    private static readonly Vector3 InView = new(-262, 340, 0);
    private static readonly Vector3 OutOfView = new(-272, 920, 0);
    private const float CourierScale = 0.95f;

    /// <summary>The area that takes the tap: the balloon, the basket and the plaque, from the ropes' end.</summary>
    private static readonly RectF TapArea = new(-70, -110, 140, 275);

    /// <summary>The plaque's middle under the basket, where a resource without a skin shows its icon.</summary>
    private static readonly Vector2 PlaqueAt = new(0, -76);
    private const float PlaqueIconSize = 40;

    private const float RewardIconSize = 150;

    public static RewardVideoView Build(Node wheelPanel, Node hud, Func<bool> upgrading)
    {
        var rig = new Rig("courier");
        var courier = new Node("VideoCourier") { Scale = new Vector3(CourierScale, CourierScale, 1) }
            .With(rig)
            .With(new Animator { Rig = rig });
        var held = new Node("VideoResource") { Position = new Vector3(PlaqueAt, 0) }.With(
            new Image { PreserveAspect = true, HitTarget = false }
        );
        held.SizeDelta = new Vector2(PlaqueIconSize, PlaqueIconSize);
        courier.Add(held);
        var tap = Kit.Fill("VideoOffer", Color.Transparent, catchesPointers: true).Node.With(new Button());
        tap.SizeDelta = new Vector2(TapArea.Width, TapArea.Height);
        tap.Position = new Vector3(TapArea.X + TapArea.Width / 2, TapArea.Y + TapArea.Height / 2, 0);
        var anchor = new Node("VideoOfferPanel") { Position = OutOfView };
        anchor.Add(courier, tap);
        wheelPanel.Add(anchor);
        var button = tap.GetComponent<Button>()!;
        button.Clicked += () => SoundManager.Running.PlaySoundEffect("Play_ButtonPressGeneric");
        var reward = RewardPopup(hud);
        var error = ErrorPopup(hud);
        var view = new RewardVideoView
        {
            anchor = anchor,
            rewardButton = button,
            bunnySpine = rig,
            m_resourceImage = held.GetComponent<Image>()!,
            rewardPopup = reward.Popup,
            btnClaim = reward.Claim,
            rewardText = reward.Amount,
            rewardImage = reward.Icon,
            errorPopup = error.Popup,
            errorText = error.Text,
            inView = InView,
            outOfView = OutOfView,
            upgrading = upgrading,
        };
        anchor.AddComponent(view);
        return view;
    }

    private sealed record Reward(Popup Popup, Button Claim, Label Amount, Image Icon);

    private static Reward RewardPopup(Node hud)
    {
        var parts = PopupFrame.Build("VideoRewardPopup", null, "ads_rewardTitle", 560, 560, closable: false);
        hud.Add(parts);
        var icon = new Node("VideoRewardIcon").With(new Image { PreserveAspect = true, HitTarget = false });
        icon.SizeDelta = new Vector2(RewardIconSize, RewardIconSize);
        var amount = Kit.Text("VideoRewardAmount", TextPreset.Banner.Sized(56), "");
        var claim = Kit.Button("VideoClaim", ButtonColour.Green, "ads_claim", wide: true);
        parts.Content.Add(icon, amount, claim);
        Layout.Anchor(icon, Edge.Top, 20);
        Layout.Anchor(amount.Node, Edge.Top, 190);
        Layout.Anchor(claim.Node, Edge.Bottom, 30);
        claim.OnClick(() => SoundManager.Running.PlaySoundEffect("Play_ButtonPressGeneric"));
        return new Reward(parts.Popup, claim.Button, amount.Text, icon.GetComponent<Image>()!);
    }

    private static (Popup Popup, Label Text) ErrorPopup(Node hud)
    {
        var parts = PopupFrame.Build("VideoErrorPopup", null, "ads_errorTitle", 560, 460);
        hud.Add(parts);
        var text = Kit.Label("VideoErrorText", TextPreset.Body.Sized(28), "ads_unknownError");
        var ok = Kit.Button("VideoErrorOk", ButtonColour.Blue, "ads_ok", wide: true);
        parts.Content.Add(text, ok);
        text.Node.Stretch(20, 130, 20, 20);
        Layout.Anchor(ok.Node, Edge.Bottom, 30);
        ok.OnClick(parts.Popup.Close);
        return (parts.Popup, text.Text);
    }
}
