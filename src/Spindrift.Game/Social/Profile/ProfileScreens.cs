/*
 * Builds two popups and wires each to its component. BuildNameEditor has to run before
 * BuildProfile, which takes the finished editor as an argument and hands it to the profile
 * manager. BuildProfile lays out a card, a heading and a scrolling list from top to bottom, but
 * creates no statistic rows itself: it passes StatsRow as a delegate, and the manager calls it
 * once per statistic when it awakes. Both builders attach the component before wiring clicks,
 * since the clicks call its methods.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Data.Wallet;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;

namespace Spindrift.Game.Social.Profile;

/// <summary>Builds the profile popup with its statistics list, and the name editor.</summary>
public static class ProfileScreens
{
    private const float Width = 660;
    private const float Height = 1100;
    /// <summary>
    /// Shared by the card, the heading, the list and its rows so that their edges line up; within a
    /// Width of 660 it leaves 100 units, or 50 on each side when centred.
    /// </summary>
    private const float ListWidth = 560;

    /// <summary>On the profile card, under the name: the wallet's row, then the name and link buttons.</summary>
    private const float WalletRowY = -40;
    private const float CardButtonsY = -102;
    private const float CardButtonScale = 0.72f;

    public static SocialMenuHUDManager BuildProfile(
        Node parent,
        SocialManager social,
        InventoryManager wallet,
        ChangeDisplayNameHUDHandler nameEditor,
        Action openLink
    )
    {
        var parts = PopupFrame.Build("ProfilePopup", nameof(App.FlowScreen.Stats), "profile_title", Width, Height);
        parent.Add(parts);
        var content = parts.Content;
        var card = Kit.Card("ProfileCard", ListWidth, 300).Node;
        content.Add(card);
        // Top offsets are worked out by hand from the heights: the card takes 10 to 310, the
        // heading 326 to 370 and the list 376 to 936. Changing one height means moving the offsets
        // below it.
        Layout.Anchor(card, Edge.Top, 10);
        var picture = PictureCards.Build(card, "ProfilePicture", 130);
        picture.Node.Position = new Vector3(-195, 62, 0);
        var name = SocialWidgets.Line(card, "ProfileName", 30, 320, 70, 100);
        var uid = SocialWidgets.Line(card, "ProfileId", 18, 340, 80, 60);
        var code = SocialWidgets.Line(card, "ProfileFriendCode", 22, 340, 80, 22);
        SocialWidgets.Icon(card, "ProfileStarsIcon", "star", 40, -240, WalletRowY);
        var stars = SocialWidgets.Line(card, "ProfileStars", 24, 110, -155, WalletRowY);
        SocialWidgets.Icon(card, "ProfileSpinsIcon", "spin", 40, -80, WalletRowY);
        var spins = SocialWidgets.Line(card, "ProfileSpins", 24, 110, 5, WalletRowY);
        SocialWidgets.Icon(card, "ProfileCoinsIcon", "coin", 40, 80, WalletRowY);
        var coins = SocialWidgets.Line(card, "ProfileCoins", 24, 170, 190, WalletRowY);
        var edit = SocialWidgets.Button(
            card,
            "EditName",
            ButtonColour.Blue,
            "profile_editName",
            CardButtonScale,
            -120,
            CardButtonsY,
            lengthen: 60
        );
        var link = SocialWidgets.Button(
            card,
            "LinkAccount",
            ButtonColour.Green,
            "profile_link",
            CardButtonScale,
            125,
            CardButtonsY,
            lengthen: 100
        );
        var heading = Kit.Label("StatsHeading", TextPreset.Heading, "profile_stats").Node;
        heading.SizeDelta = new Vector2(ListWidth, 44);
        content.Add(heading);
        Layout.Anchor(heading, Edge.Top, 326);
        // Two nodes come back: scroll is the one placed in the popup, while list is the one that
        // receives the rows and goes to the manager as m_statsScroll.
        var (scroll, list) = SocialWidgets.List("StatsList", ListWidth, 560);
        content.Add(scroll);
        Layout.Anchor(scroll, Edge.Top, 376);
        // The initializer sets the references before AddComponent receives the manager, so its
        // Awake can already use statsRow and m_statsScroll to build the rows.
        var profile = parts.Root.AddComponent(
            new SocialMenuHUDManager
            {
                popup = parts.Popup,
                m_pictureHud = picture,
                m_displayName = name,
                m_uid = uid,
                m_friendCode = code,
                m_stars = stars,
                m_spins = spins,
                m_coins = coins,
                m_editName = edit.Node,
                m_associateButton = link.Node,
                m_statsScroll = list,
                statsRow = StatsRow,
                social = social,
                wallet = wallet,
                nameEditor = nameEditor,
                openLink = openLink,
            }
        );
        edit.OnClick(profile.ChangeName);
        // Closing comes before opening, so the profile is not left open under the link popup.
        link.OnClick(() =>
        {
            parts.Popup.Close();
            openLink();
        });
        return profile;
    }

    /// <summary>
    /// Sets no position for the card, leaving that to the list node it joins. With widths centred
    /// on their x, the name spans -260 to 100 and the value 100 to 260, so they meet without
    /// overlapping inside the 560 card.
    /// </summary>
    private static StatsHudHandler StatsRow(Node content)
    {
        var card = Kit.Card("StatsEntry", ListWidth, 64).Node;
        content.Add(card);
        var name = SocialWidgets.Line(card, "StatsName", 22, 360, -80, 0);
        var value = SocialWidgets.Line(card, "StatsValue", 24, 160, 180, 0, HorizontalAlign.Right);
        return card.AddComponent(new StatsHudHandler { m_statsName = name, m_statsValue = value });
    }

    public static ChangeDisplayNameHUDHandler BuildNameEditor(Node parent)
    {
        var parts = PopupFrame.Build("NameEditor", screen: null, "name_title", 600, 560);
        parent.Add(parts);
        var content = parts.Content;
        SocialWidgets.Keyed(content, "NamePrompt", "name_prompt", 22, 500, 0, 150);
        var input = SocialWidgets.Input(content, "NameInput", 460, 48, 0, 60);
        // One label serves both refusals: the editor swaps its key to the empty or the invalid
        // text before showing it. It is not hidden here; the editor's Open does that.
        var notice = Kit.Label("NameInvalid", TextPreset.Body.Sized(20).Wrapping(), "name_invalid").Node;
        notice.SizeDelta = new Vector2(500, 70);
        content.Add(notice);
        notice.Position = new Vector3(0, -40, 0);
        var confirm = SocialWidgets.Button(content, "NameConfirm", ButtonColour.Green, "name_confirm", 1f, 0, -150);
        // The close button is asserted to exist, so this frame must be built with one; the editor
        // hides it when the name may not be cancelled.
        var editor = parts.Root.AddComponent(
            new ChangeDisplayNameHUDHandler
            {
                popup = parts.Popup,
                m_inputfield = input,
                m_closeButton = parts.Close!.Node,
                m_invalidName = notice,
            }
        );
        confirm.OnClick(editor.ChangeName);
        // Submitting the field runs the same method as the confirm button, so both ways pass the
        // same checks.
        input.Submitted += _ => editor.ChangeName();
        return editor;
    }
}
