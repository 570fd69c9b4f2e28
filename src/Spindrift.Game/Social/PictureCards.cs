using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Social;

/// <summary>Builds the player picture card, as every list and panel that shows a player has it.</summary>
public static class PictureCards
{
    /// <summary>The portrait's height over its width.</summary>
    private const float Aspect = 210f / 189f;

    public static UserPictureHUD Build(
        Node parent,
        string name,
        float width,
        bool autoAssign = false,
        IReadOnlyList<Node>? addFriendButtons = null
    )
    {
        var picture = new Image(UserPictureHUD.DefaultPicture) { HitTarget = false };
        var node = new Node(name) { SizeDelta = new Vector2(width, width * Aspect) }.With(picture);
        parent.Add(node);
        return node.AddComponent(
            new UserPictureHUD
            {
                userPicture = picture,
                AutoAssignImage = autoAssign,
                addFriendButtons = addFriendButtons ?? [],
            }
        );
    }
}
