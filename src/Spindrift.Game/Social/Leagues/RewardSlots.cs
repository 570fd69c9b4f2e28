using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Social.Leagues;

/// <summary>
/// A row of reward slots, each a picture over "x" and an amount, filled from a reward pack in the pack's order:
/// items beyond the last slot are not shown, and slots beyond the last item are hidden. The tier headers, the
/// panels and the promotion popup share it.
/// </summary>
public sealed class RewardSlots
{
    private readonly List<(Node Node, Image Picture, Label Amount)> _slots;
    private readonly float _pitch;
    private readonly float _box;

    private RewardSlots(Node node, List<(Node, Image, Label)> slots, float pitch, float box)
    {
        Node = node;
        _slots = slots;
        _pitch = pitch;
        _box = box;
    }

    public Node Node { get; }

    public int Shown => _slots.Count(s => s.Node.ActiveSelf);

    public static RewardSlots Build(string name, int count, float box, float pitch)
    {
        var node = new Node(name) { SizeDelta = new Vector2(count * pitch, box + 30) };
        var slots = new List<(Node, Image, Label)>();
        for (var i = 0; i < count; i++)
        {
            var slot = new Node(name + "Slot" + i) { SizeDelta = new Vector2(pitch, box + 30) };
            var picture = new Image("icons/coin") { HitTarget = false };
            var pictureNode = new Node("Picture") { SizeDelta = new Vector2(box, box) }.With(picture);
            var amount = Kit.Text("Amount", TextPreset.Name.Sized(box * 0.3f + 8), "");
            amount.Node.SizeDelta = new Vector2(pitch, 30);
            slot.Add(pictureNode, amount.Node);
            pictureNode.Position = new Vector3(0, 15, 0);
            amount.Node.Position = new Vector3(0, -box / 2, 0);
            node.Add(slot);
            slots.Add((slot, picture, amount.Text));
        }
        return new RewardSlots(node, slots, pitch, box);
    }

    public void Fill(string? packId)
    {
        foreach (var slot in _slots)
            slot.Node.SetActive(false);
        if (packId is null || RewardItem.Load(packId) is not { } pack)
            return;
        var items = pack.Items.Select(ShopData.LoadItem).OfType<ShopItem>().Take(_slots.Count).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            var (node, picture, amount) = _slots[i];
            node.SetActive(true);
            // The shown slots stand centred, however many the pack fills.
            node.Position = new Vector3((i - (items.Count - 1) / 2f) * _pitch, 0, 0);
            ItemSlot.SetPicture(picture, ResourcePictures.Of(items[i].ValueResource), _box);
            amount.Text = "x" + NumberFormatter.ToFormattedString(items[i].Value, true);
        }
    }
}
