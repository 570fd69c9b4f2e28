using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;

namespace Spindrift.Game.Shop.Views;

/// <summary>
/// One item as every shop view shows it: a card with the resource's picture, "x" and the amount, and its name. The
/// cells, the bundles, the confirmation and the offer popups all lay out these slots.
/// </summary>
public sealed class ItemSlot
{
    private const float PictureBox = 76;

    private ItemSlot(Node node, Image picture, Label amount, Label title)
    {
        Node = node;
        Picture = picture;
        Amount = amount;
        Title = title;
    }

    public Node Node { get; }

    public Image Picture { get; }

    public Label Amount { get; }

    public Label Title { get; }

    public static ItemSlot Build(string name, float width = 140, float height = 170)
    {
        var card = Kit.Card(name, width, height);
        var picture = new Image("icons/coin") { HitTarget = false };
        var pictureNode = new Node("Picture").With(picture);
        pictureNode.SizeDelta = new Vector2(PictureBox, PictureBox);
        var amount = Kit.Text("Amount", TextPreset.Name.Sized(24), "");
        var title = Kit.Text("Title", TextPreset.Body.Sized(18), "");
        card.Node.Add(pictureNode, amount, title);
        pictureNode.AnchorMin = pictureNode.AnchorMax = new Vector2(0.5f, 1);
        pictureNode.Position = new Vector3(0, -14 - PictureBox / 2, 0);
        amount.Node.SizeDelta = new Vector2(width - 12, 30);
        Layout.Anchor(amount.Node, Edge.Top, PictureBox + 14);
        title.Node.SizeDelta = new Vector2(width - 12, 24);
        Layout.Anchor(title.Node, Edge.Bottom, 6);
        return new ItemSlot(card.Node, picture, amount.Text, title.Text);
    }

    /// <summary>Shows <paramref name="item"/>: a bare resource by the resource's name, a catalogue item by its own.</summary>
    public void Show(ShopItem item)
    {
        Node.SetActive(true);
        SetPicture(Picture, ResourcePictures.Of(item.ValueResource), PictureBox);
        Amount.Text = AmountText(item.Value);
        var key = item.Type == ItemKind.RESOURCE ? ResourcePictures.NameKey(item.ValueResource) : item.ID;
        Title.ShowLocalized(() => Localization.GetText(key));
        Dim(false);
    }

    /// <summary>A slot whose item was granted fades back, as the granting moves on to the next.</summary>
    public void Dim(bool granted)
    {
        var alpha = granted ? 0.35f : 1f;
        Picture.Color = Color.White.WithAlpha(alpha);
        Amount.Color = Color.White.WithAlpha(alpha);
    }

    /// <summary>"x" and the amount, grouped in thousands and never shortened.</summary>
    public static string AmountText(double amount) => "x" + NumberFormatter.ToFormattedString(amount, false);

    /// <summary>Puts a picture into a square box, keeping its shape.</summary>
    public static void SetPicture(Image image, string pictureKey, float box)
    {
        image.PictureKey = pictureKey;
        if (Host.Running.Pictures.Get(pictureKey) is { } picture && picture.Size.X > 0)
            image.Node.SizeDelta = picture.Size * (box / MathF.Max(picture.Size.X, picture.Size.Y));
        else
            Host.Running.Log.Error("shop", $"Picture '{pictureKey}' is missing.");
    }
}
