/*
 * Builds the banner's node from a shared card: the text fills the right side, and the picture on
 * the left is loaded only when social info was given.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Messages;

namespace Spindrift.Game.Social;

/// <summary>The top banner about another player: their picture beside a text, for 5 s.</summary>
public sealed class FriendsMsg : UpperMessage
{
    public const float Seconds = 5;

    private readonly SocialInfo? _socialInfo;
    private readonly string _message;

    public FriendsMsg(float showTimer, SocialInfo? socialInfo, string message)
    {
        ShowTimer = showTimer;
        _socialInfo = socialInfo;
        _message = message;
    }

    public override TypeEnum Type => TypeEnum.Social;

    public string Message => _message;

    /// <summary>
    /// The card is built here from scratch, so the template delegate is never called.
    /// </summary>
    public override Node CreateView(Func<Node> template)
    {
        var card = MessageScreens.BannerCard(() => _message);
        var picture = PictureCards.Build(card, "BannerPicture", 80);
        picture.Node.Position = new Vector3(-260, 0, 0);
        if (card.FindDeep("BannerText") is { } text)
            text.Stretch(130, 10, 30, 10);
        // Without social info the picture is switched off, while the text keeps its left inset of
        // 130, so both variants line up.
        if (_socialInfo is { } info)
            picture.GetUserPicture(info, showFrame: false);
        else
            picture.Node.SetActive(false);
        m_gameObject = card;
        return card;
    }
}
