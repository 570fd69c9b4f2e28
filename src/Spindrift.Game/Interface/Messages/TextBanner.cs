using Spindrift.Engine;

namespace Spindrift.Game.Interface.Messages;

/// <summary>A banner of one line of words, written in the player's language while it shows.</summary>
public sealed class TextBanner(UpperMessage.TypeEnum type, Func<string> text) : UpperMessage
{
    public override TypeEnum Type => type;

    public string Text => text();

    public override Node CreateView(Func<Node> template)
    {
        m_gameObject = MessageScreens.BannerCard(text);
        return m_gameObject;
    }
}
