/*
 * Assembles the account-link popup: one frame holding three stacked panels, which start inactive,
 * plus a sign-in node beside the frame. Build makes the widgets first, then attaches the handler
 * to the frame's root with its references already set, and wires the buttons last, because their
 * click actions are methods of that handler. No panel is made visible here; the handler is given
 * all three and is returned to the caller.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Social.Profile;

/// <summary>Builds the link popup: its offer, already-linked and reward panels on one frame.</summary>
public static class AssociateScreens
{
    /// <summary>The two network buttons are long enough for the networks' names in either language.</summary>
    private const float NetworkLengthening = 130;

    public static AssociateHudHandler Build(
        Node parent,
        SocialManager social,
        InventoryManager wallet,
        Action refreshHud
    )
    {
        // The screen name comes from nameof, so renaming the FacebookAssociate member also changes
        // the string handed to the frame.
        var parts = PopupFrame.Build("LinkPopup", nameof(App.FlowScreen.FacebookAssociate), "link_title", 620, 760);
        parent.Add(parts);
        var content = parts.Content;

        var offer = Panel(content, "LinkOffer");
        SocialWidgets.Icon(offer, "LinkIcon", "person", 110, 0, 230);
        var body = Kit.Label("LinkOfferText", TextPreset.Body.Sized(24).Wrapping(), "link_offer").Node;
        body.SizeDelta = new Vector2(500, 150);
        offer.Add(body);
        body.Position = new Vector3(0, 80, 0);
        // The two network buttons share scale and lengthening and differ by 120 in height (-80 and
        // -200), so a larger scale needs a wider gap between them.
        var gull = SocialWidgets.Button(
            offer,
            "LinkGull",
            ButtonColour.Blue,
            "link_gull",
            0.9f,
            0,
            -80,
            wide: true,
            lengthen: NetworkLengthening
        );
        var harbour = SocialWidgets.Button(
            offer,
            "LinkHarbour",
            ButtonColour.Green,
            "link_harbour",
            0.9f,
            0,
            -200,
            wide: true,
            lengthen: NetworkLengthening
        );

        var already = Panel(content, "LinkAlready");
        SocialWidgets.Keyed(already, "LinkAlreadyTitle", "link_already_title", 30, 500, 0, 250);
        var picture = PictureCards.Build(already, "LinkAlreadyPicture", 140);
        picture.Node.Position = new Vector3(0, 110, 0);
        SocialWidgets.Icon(already, "LinkAlreadyStar", "star", 44, -40, -10);
        var stars = SocialWidgets.Line(already, "LinkAlreadyStars", 28, 140, 50, -10);
        var question = Kit.Label("LinkAlreadyText", TextPreset.Body.Sized(22).Wrapping(), "link_already_body").Node;
        question.SizeDelta = new Vector2(500, 90);
        already.Add(question);
        question.Position = new Vector3(0, -90, 0);
        var switchTo = SocialWidgets.Button(already, "LinkSwitch", ButtonColour.Green, "link_switch", 1f, 0, -210);

        var reward = Panel(content, "LinkReward");
        SocialWidgets.Keyed(reward, "LinkRewardTitle", "link_reward_title", 32, 500, 0, 250);
        SocialWidgets.Icon(reward, "LinkRewardSpinsIcon", "spin", 90, -110, 110);
        // The spin count is fixed text, while the coin amount below is read from
        // AssociateHudHandler.RewardCash and follows a change made there.
        SocialWidgets.Line(reward, "LinkRewardSpins", 30, 160, -110, 30, Engine.Text.HorizontalAlign.Center).Text =
            "50";
        SocialWidgets.Icon(reward, "LinkRewardCoinsIcon", "coin", 90, 110, 110);
        var coins = SocialWidgets.Line(reward, "LinkRewardCoins", 30, 200, 110, 30, Engine.Text.HorizontalAlign.Center);
        // A function is passed instead of a finished string, so the amount is formatted when the
        // label runs it.
        coins.ShowLocalized(() =>
            Interface.Formatting.NumberFormatter.ToFormattedString(AssociateHudHandler.RewardCash, false)
        );
        var thanks = Kit.Label("LinkRewardText", TextPreset.Body.Sized(24).Wrapping(), "link_reward_body").Node;
        thanks.SizeDelta = new Vector2(500, 90);
        reward.Add(thanks);
        thanks.Position = new Vector3(0, -70, 0);
        var collect = SocialWidgets.Button(reward, "LinkCollect", ButtonColour.Green, "link_collect", 1f, 0, -210);

        // The sign-in node is added to parent, not to the popup's content, so it is stretched over
        // the parent's area and does not depend on which panel is active.
        var signIn = LoginSceneSignIn.Build();
        parent.Add(signIn.Node);
        signIn.Node.Stretch();
        var handler = parts.Root.AddComponent(
            new AssociateHudHandler
            {
                popup = parts.Popup,
                m_associatePopup = offer,
                m_alreadyAssociated = already,
                m_rewardPopup = reward,
                m_picture = picture,
                m_gpButton = harbour.Node,
                m_stars = stars,
                signIn = signIn,
                social = social,
                wallet = wallet,
                refreshHud = refreshHud,
            }
        );
        // Wired only now because each action needs the handler instance: gull starts the FB
        // association and harbour the GP one.
        gull.OnClick(handler.AssociateFB);
        harbour.OnClick(handler.AssociateGP);
        switchTo.OnClick(handler.Switch);
        // Collecting is wired to the same Close method that ends the popup; the click carries no
        // amount.
        collect.OnClick(handler.Close);
        return handler;
    }

    /// <summary>
    /// Makes a full-size child of the content that starts hidden. The three panels cover the same
    /// area, so whoever shows one must keep the others inactive or they overlap.
    /// </summary>
    private static Node Panel(Node content, string name)
    {
        var panel = new Node(name);
        content.Add(panel);
        panel.Stretch();
        panel.SetActive(false);
        return panel;
    }
}
