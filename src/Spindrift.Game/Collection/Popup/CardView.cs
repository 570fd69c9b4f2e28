/*
 * Builds a card's node tree in code and later fills it for a particular card. Build comes first
 * and returns a view with its parts wired but no card content. AssembleCard is an iterator, so
 * calling it does nothing until a routine runner steps it; it then requests the pictures through
 * CardImage, waits frame by frame until they have reported back, writes the texts and calls the
 * caller back. ShowSide is independent of that and only switches between the back and the face, so
 * it can be called at each step of a turn.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Collection.Cards;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Collection.Popup;

/// <summary>
/// One card's picture: its back, and on its face the rarity's frame and title box, the title, the resource's
/// picture, the rarity and either the amount with the resource's icon or, for a power-up, its description. The
/// pictures come from the card picture bundle; one the bundle lacks shows a placeholder.
/// </summary>
public sealed class CardView : Component
{
    public const string Bundle = "cardimages";

    /// <summary>Shown where the bundle has no picture of the name asked for.</summary>
    public const string Placeholder = "icons/chest";

    public required Image m_titleBackground { get; init; }
    public required Label m_titleText { get; init; }
    public required Image m_cardFront { get; init; }
    /// <summary>
    /// Sits beside Face rather than under it, so hiding the face leaves the back visible.
    /// </summary>
    public required Image m_cardBack { get; init; }
    public required Image m_cardResourceImage { get; init; }
    public required Label m_cardBottom { get; init; }
    /// <summary>
    /// Shares the card's lower area with m_imageDescription, so only one of the two may be active.
    /// </summary>
    public required Node m_textDescription { get; init; }
    public required Label m_cardDescription { get; init; }
    public required Node m_imageDescription { get; init; }
    public required Image m_imgDescImage { get; init; }
    public required Label m_imageDescText { get; init; }

    /// <summary>The face's parts, hidden while the card shows its back.</summary>
    public required Node Face { get; init; }

    /// <summary>Lays the card out; <paramref name="assembled"/> runs once its four pictures are in.</summary>
    public IEnumerable<Wait> AssembleCard(Card card, CardContext context, Action assembled)
    {
        var rarity = card.Rarity.ToString();
        // Must equal the number of CardImage calls below: with fewer calls the wait never ends,
        // with more the texts appear before the last picture is in.
        var pending = 4;
        void Done() => pending--;
        CardImage("Card_Front_" + rarity, m_cardFront, Done);
        CardImage("Card_Back", m_cardBack, Done);
        CardImage("Card_TitleBox_" + rarity, m_titleBackground, Done);
        CardImage(card.GetResourceString(context), m_cardResourceImage, Done);
        // A callback may run inside CardImage itself; if all four do, the count is already 0 here
        // and no frame is waited.
        while (pending > 0)
            yield return Wait.Frame;
        m_titleText.ShowKey("cards_" + card.Title);
        // The picture names keep the rarity's own spelling, but the text key is lower case. The
        // invariant culture keeps that key the same on devices whose language lowers letters
        // differently, such as Turkish with its dotless i.
        m_cardBottom.ShowKey("cardsRarity_" + rarity.ToLowerInvariant());
        var descriptions = card.DescriptionKeys;
        // Both holders are set each time, so a view that last showed a description switches
        // correctly to an amount, and the reverse.
        m_imageDescription.SetActive(descriptions.Count == 0);
        m_textDescription.SetActive(descriptions.Count > 0);
        if (descriptions.Count > 0)
            m_cardDescription.ShowLocalized(() => string.Join("\n", descriptions.Select(Localization.GetText)));
        else
        {
            // The context settles which resource the card stands for, as it does for the large
            // picture above, so both must be given the same one.
            var (icon, ramp) = ResourceLook.Of(card.GetResource(context));
            m_imgDescImage.PictureKey = "icons/" + icon;
            // Replaces the ink outline set in Build with the resource's own outline colour.
            m_imageDescText.Look = Lettering.Look(ramp.Outline, Color.White);
            m_imageDescText.ShowLocalized(() => "+" + NumberFormatter.ToFormattedString(card.Value, false));
        }
        assembled();
    }

    /// <summary>Puts the bundle's picture on the image; without one, the placeholder. Always calls back.</summary>
    private void CardImage(string name, Image image, Action loaded)
    {
        // Without an assets manager the callback runs at once, before this method returns.
        if (AssetsManager.instance is not { } assets)
        {
            image.PictureKey = Placeholder;
            loaded();
            return;
        }
        assets.AssignImage(
            image,
            Bundle,
            name,
            found =>
            {
                if (!found)
                {
                    Host.Log.Warn("cards", $"The card picture '{name}' is not in the bundle.");
                    image.PictureKey = Placeholder;
                }
                // Runs for a missing picture too, because AssembleCard counts answers, not
                // successes; skipping it would leave the card waiting forever.
                loaded();
            }
        );
    }

    /// <summary>Shows the back while the card is turned away (beyond a quarter turn), the face otherwise.</summary>
    public void ShowSide(float turnDegrees)
    {
        // The sign is dropped, so -120 and 120 both show the back, while exactly 90 still shows
        // the face. The angle is not wrapped: 350 counts as turned away, so pass values from -180
        // to 180.
        var back = MathF.Abs(turnDegrees) > 90;
        m_cardBack.Node.SetActive(back);
        Face.SetActive(!back);
    }

    /// <summary>The card view and its parts, built on the kit's lettering.</summary>
    public static CardView Build(Node parent)
    {
        var root = new Node("CardView") { SizeDelta = new Vector2(200, 280) };
        parent.Add(root);
        var back = Picture(root, "CardBack", Vector2.Zero, new Vector2(200, 280));
        var face = new Node("CardFace");
        root.Add(face);
        face.Stretch();
        var front = Picture(face, "CardFront", Vector2.Zero, new Vector2(200, 280));
        var resource = Picture(face, "CardResource", new Vector2(0, 18), new Vector2(140, 140));
        var titleBox = Picture(face, "CardTitleBox", new Vector2(0, 104), new Vector2(184, 48));
        var title = Text(face, "CardTitle", new Vector2(0, 108), new Vector2(170, 34), 24, Interface.Kit.Palette.Ink);
        var bottom = Text(
            face,
            "CardRarity",
            new Vector2(0, -120),
            new Vector2(170, 26),
            18,
            Interface.Kit.Palette.Ink
        );
        // At 40 high around -78 this overlaps the 60 high words box around -74, which works
        // because AssembleCard activates just one of them.
        var imageDescription = new Node("CardAmount") { Position = new Vector3(0, -78, 0), SizeDelta = new(180, 40) };
        face.Add(imageDescription);
        var icon = Picture(imageDescription, "CardAmountIcon", new Vector2(-62, 0), new Vector2(38, 38));
        var amount = Text(
            imageDescription,
            "CardAmountText",
            new Vector2(18, 0),
            new Vector2(130, 36),
            28,
            Interface.Kit.Palette.Ink
        );
        var textDescription = new Node("CardWords") { Position = new Vector3(0, -74, 0), SizeDelta = new(176, 60) };
        face.Add(textDescription);
        // Made by hand instead of through Text, since descriptions need smaller, wrapping body
        // lettering that fills its holder.
        var words = Interface.Kit.TextPreset.Body.Sized(17).Wrapping().Aligned(HorizontalAlign.Center);
        var description = new Label("", words.Style, words.Look);
        var descriptionNode = new Node("CardDescription").With(description);
        textDescription.Add(descriptionNode);
        descriptionNode.Stretch();
        var view = new CardView
        {
            m_titleBackground = titleBox,
            m_titleText = title,
            m_cardFront = front,
            m_cardBack = back,
            m_cardResourceImage = resource,
            m_cardBottom = bottom,
            m_textDescription = textDescription,
            m_cardDescription = description,
            m_imageDescription = imageDescription,
            m_imgDescImage = icon,
            m_imageDescText = amount,
            Face = face,
        };
        root.AddComponent(view);
        return view;
    }

    private static Image Picture(Node parent, string name, Vector2 at, Vector2 size)
    {
        // Starts on the placeholder, so the image has a valid picture key before AssembleCard
        // assigns the real one.
        var image = new Image(Placeholder) { HitTarget = false };
        var node = new Node(name) { Position = new Vector3(at, 0), SizeDelta = size }.With(image);
        parent.Add(node);
        return image;
    }

    private static Label Text(Node parent, string name, Vector2 at, Vector2 size, float letters, Color outline)
    {
        var preset = Interface.Kit.TextPreset.Counter.Sized(letters);
        // Takes only the style from the preset; the look is made here from the caller's outline
        // and white.
        var label = new Label("", preset.Style, Lettering.Look(outline, Color.White));
        var node = new Node(name) { Position = new Vector3(at, 0), SizeDelta = size }.With(label);
        parent.Add(node);
        return label;
    }
}
