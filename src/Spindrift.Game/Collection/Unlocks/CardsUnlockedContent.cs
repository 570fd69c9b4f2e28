using System.Globalization;
using Spindrift.Engine;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Unlocks;

namespace Spindrift.Game.Collection.Unlocks;

/// <summary>The page of the cards that a newly reached island adds to the chests: at most five of them, in a row.</summary>
public class CardsUnlockedContent : FeatureUnlockedPopupContent
{
    public const int MaxCards = 5;
    public const string TitlePrefix = "unlocked_title_newCards_";
    public const string TextPrefix = "unlocked_desc_newCards_";

    /// <summary>The row's width, and the widest a card may be shown, in canvas units; a card is 200 units wide.</summary>
    private const float RowWidth = 520;
    private const float CardWidth = 200;
    private const float MaxScale = 0.8f;
    private const float Gap = 1.1f;

    public required Node m_cardsParent { get; init; }

    public required Func<CardContext> Context { get; init; }

    public required Func<int> IslandNumber { get; init; }

    public void Setup(List<Card> cards)
    {
        var island = IslandNumber().ToString(CultureInfo.InvariantCulture);
        m_title.ShowKey(TitlePrefix + island);
        m_text.ShowKey(TextPrefix + island);
        FillCards(cards);
    }

    /// <summary>The first five cards, each shown once its pictures are in.</summary>
    protected void FillCards(List<Card> cards)
    {
        var shown = cards.Take(MaxCards).ToList();
        var context = Context();
        var scale = MathF.Min(MaxScale, RowWidth / (shown.Count * CardWidth * Gap));
        var pitch = CardWidth * scale * Gap;
        for (var i = 0; i < shown.Count; i++)
        {
            var view = CardView.Build(m_cardsParent);
            view.Node.Scale = new System.Numerics.Vector3(scale);
            view.Node.Position = new System.Numerics.Vector3((i - (shown.Count - 1) / 2f) * pitch, 0, 0);
            view.Node.SetActive(false);
            var card = shown[i];
            var cardView = view;
            // The page is hidden until its turn, so the application runs the assembly.
            App.MVCApplication.instance?.StartRoutine(
                cardView.AssembleCard(card, context, () => cardView.Node.SetActive(true))
            );
        }
    }
}
