using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Social;

/// <summary>
/// A player's picture card that offers an invite, for any row or panel that shows another player (raid panels,
/// league rows): a tap on the picture opens an "Add friend" button beside it, unless the player is the viewer or
/// already a friend; a tap on the button invites the player, and the next touch anywhere closes it again. Fill the
/// card with <see cref="UserPictureHUD.ShowPlayer"/> so that the invite goes by the player's id.
/// </summary>
public static class AddFriendButton
{
    private const string Words = "social_addFriend";
    private const float Scale = 0.7f;
    private const float Lengthening = 90;

    /// <summary>The open button is drawn over the screen it stands on, the wheel and the target chooser included.</summary>
    private const int ButtonSortOrder = 17;

    /// <summary>
    /// Over the screen the card stands on: above <see cref="ButtonSortOrder"/>, and above the nearest canvas of its
    /// own order, such as a popup's.
    /// </summary>
    private static int SortOrderOver(Node parent)
    {
        for (var node = parent; node is not null; node = node.Parent)
            if (node.GetComponent<Canvas>() is { OverrideSorting: true } canvas)
                return Math.Max(ButtonSortOrder, canvas.SortOrder + 1);
        return ButtonSortOrder;
    }

    /// <summary>
    /// Builds the card named <paramref name="name"/> under <paramref name="parent"/> and its button at
    /// <paramref name="buttonAt"/> of the parent. Build it after the parent's other children, so that the open
    /// button stands over them.
    /// </summary>
    public static UserPictureHUD Build(Node parent, string name, float width, Vector3 buttonAt)
    {
        var button = SocialWidgets.Button(
            parent,
            name + "AddFriend",
            ButtonColour.Green,
            Words,
            Scale,
            buttonAt.X,
            buttonAt.Y,
            lengthen: Lengthening
        );
        button.Node.AddComponent(new Canvas { SortOrder = SortOrderOver(parent), OverrideSorting = true });
        button.Node.SetActive(false);
        var card = PictureCards.Build(parent, name, width, addFriendButtons: [button.Node]);
        // The open button is drawn over the picture and the row's words.
        button.Node.SetAsLastSibling();
        card.userPicture.HitTarget = true;
        card.Node.AddComponent(new Button()).Clicked += () => card.ToggleInviteButton(false);
        button.OnClick(card.SendAddFriend);
        return card;
    }
}
