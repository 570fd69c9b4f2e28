using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Social;
using static Spindrift.Game.Wheel.Screen.ScreenArt;

namespace Spindrift.Game.Wheel.Rival;

/// <summary>The richest rival's card above the wheel, lettered in the player's language; hidden until a king is known.</summary>
internal static class RichestRivalPanel
{
    /// <summary>The panel's anchor on the canvas, from the centre.</summary>
    private static readonly Vector2 At = new(46, 420);

    /// <summary>Places relative to the anchor, in canvas units (the art's units over 1.5, y up).</summary>
    private static readonly Vector2 AvatarAt = new(-137, -1);
    private static readonly Vector2 TitleAt = new(41, 40);
    private static readonly Vector2 NameAt = new(41, 7);
    private static readonly Vector2 CoinsAt = new(56, -19);

    /// <summary>A portrait of 240 art units fills the frame's window of radius 71.</summary>
    private const float PortraitScale = 0.62f;

    /// <summary>The portrait's width in canvas units: the picture's 189 art units at its scale.</summary>
    private const float PortraitWidth = 189 / 1.5f * PortraitScale;

    /// <summary>Where the portrait's add-friend button opens: left of the portrait, over the sky.</summary>
    private static readonly Vector2 AddFriendAt = new(-285, 0);

    private static readonly Color CoinsColor = Color.Hex("D9560F");
    private static readonly Color TitleDark = Color.Hex("40217F");

    public static CashKingSocialHUD Build(Node parent, Func<string, string> text, WheelCues cues)
    {
        var root = new Node("RichestRival") { Position = new Vector3(At, 0) };
        var title = Text(
                "RichestRivalTitle",
                text("wheel_richestRival"),
                18,
                Color.White,
                TitleDark,
                TitleAt,
                new(220, 28)
            )
            .Keyed("wheel_richestRival");
        var name = new Node("RichestRivalName") { Position = new Vector3(NameAt, 0), SizeDelta = new Vector2(230, 30) };
        var nameLabel = name.AddComponent(
            new Label("", Lettering.Style(23) with { Wrap = false }, Lettering.OnCream with { Fill = Palette.OnCream })
        );
        var coins = new Node("RichestRivalCoins")
        {
            Position = new Vector3(CoinsAt, 0),
            SizeDelta = new Vector2(200, 34),
        };
        var coinsLabel = coins.AddComponent(
            new Label("", Lettering.Style(27) with { Wrap = false }, Lettering.OnCream with { Fill = CoinsColor })
        );
        root.Add(Picture("Panel", "ui/richest-panel-blank", Vector2.Zero));
        var portrait = AddFriendButton.Build(root, "RivalPortrait", PortraitWidth, new Vector3(AddFriendAt, 0));
        portrait.Node.Position = new Vector3(AvatarAt, 0);
        portrait.Node.SetSiblingIndex(1);
        root.Add(Picture("Frame", "characters/rival-avatar-frame", AvatarAt), title, name, coins);
        // The open add-friend button stands over the frame and the words.
        root.FindDeep("RivalPortraitAddFriend")?.SetAsLastSibling();
        parent.Add(root);
        var card = root.AddComponent(
            new CashKingSocialHUD
            {
                nameText = nameLabel,
                coinsText = coinsLabel,
                picture = portrait,
                cues = cues,
            }
        );
        root.SetActive(false);
        return card;
    }
}
