/*
 * Assembles the treasure room's node tree in code and hands back, as TreasureRoomParts, the pieces
 * that change later. Build lays out the popup's content and calls Slot once per chest place; Glow
 * and Plain each make a named node, attach it to the given parent and return it. No clicks are
 * wired here and the popup is not opened: TreasuresHUDHandler does both, and it writes the key
 * numbers and the timer. Several positions set here are read back by that handler, so they matter
 * beyond the first layout.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using KitBuilder = Spindrift.Game.Interface.Kit.Kit;

namespace Spindrift.Game.Collection.Room;

/// <summary>
/// Builds the treasure room on the popup frame: the turtle at its anvil with the ready keys over it, the time to the
/// next key, the claim button, the player's keys and the four chest slots.
/// </summary>
public static class TreasureRoomScreen
{
    public const string TurtleRig = "turtle-workshop";
    /// <summary>
    /// Distance between the centres of neighbouring chest cards; with cards 136 wide it leaves a
    /// gap of 10.
    /// </summary>
    private const float SlotPitch = 146;
    private const float SlotChestScale = 0.42f;
    /// <summary>
    /// Used for both X and Y, because the handler's FollowBones scales a bone's two offsets by the
    /// node's X scale alone.
    /// </summary>
    private const float TurtleScale = 1.45f;

    public static TreasureRoomParts Build(Node parent)
    {
        var frame = PopupFrame.Build("TreasureRoom", "Treasure", "treasure_title", 660, 1040);
        parent.Add(frame);
        var content = frame.Content;

        // Gets no position here: the handler moves it to the turtle's b_light bone as the room
        // opens.
        var sparks = Glow(content, "KeySparks", 0.6f);
        var turtle = new Rig(TurtleRig) { Skin = "Normal" };
        var turtleNode = new Node("Turtle")
        {
            Position = new Vector3(-20, 120, 0),
            Scale = new Vector3(TurtleScale, TurtleScale, 1),
        }.With(turtle);
        content.Add(turtleNode);
        var ready = Glow(content, "KeysReadyGlow", 1.4f);
        // InstantiateKey also starts its flying key at this position, so moving the glow moves the
        // start of the flight.
        ready.Position = new Vector3(-40, 300, 0);

        // Must share its parent with the turtle: FollowBones sets its position to the turtle's
        // position plus the bone's offset, which would be wrong under another parent.
        var follow = new Node("KeyTextGroup") { SizeDelta = new Vector2(160, 56) };
        content.Add(follow);
        var plate = KitBuilder.Card("KeysReadyPlate", 170, 60);
        follow.Add(plate.Node);
        var plateKey = KitBuilder.Icon("KeysReadyIcon", "key", 44).At(-52, 0);
        plate.Node.Add(plateKey.Node);
        var toClaim = Plain(plate.Node, "KeyToClaimCount", 28, new Vector2(22, 0), new Vector2(110, 44), onCream: true);

        var nextLine = new Node("NextKeyLine") { Position = new Vector3(0, 70, 0), SizeDelta = new Vector2(560, 44) };
        content.Add(nextLine);
        var nextCaption = KitBuilder.Label("NextKeyCaption", TextPreset.Name.Sized(26), "treasure_nextKey").At(-90, 0);
        nextCaption.Node.SizeDelta = new Vector2(320, 40);
        nextLine.Add(nextCaption.Node);
        var timer = Plain(nextLine, "KeyTimer", 30, new Vector2(150, 0), new Vector2(170, 44), onCream: true);
        // Stands at the same height as the next-key line. Both are active after the build, and the
        // handler's ShowFull then shows one and hides the other.
        var fullLine = KitBuilder.Label("KeysFull", TextPreset.Name.Sized(26), "treasure_keysFull").At(0, 70);
        fullLine.Node.SizeDelta = new Vector2(560, 44);
        content.Add(fullLine.Node);

        var claim = KitBuilder.Button("ClaimKeys", ButtonColour.Green, "treasure_claim", wide: true).At(0, -10);
        // Overlaps the green button exactly, so the handler's SetClaimable can swap the two
        // without a visible shift. Only its node is handed on, as nothing listens to its clicks.
        var waiting = KitBuilder
            .Button("ClaimKeysLocked", ButtonColour.Locked, "treasure_claim", wide: true)
            .At(0, -10);
        content.Add(waiting.Node, claim.Node);
        var burst = Glow(content, "ClaimBurst", 1.2f);
        // Copies the claim button's position, so the button has to be placed first. The burst
        // stays off until ShowClaimBurst turns it on for a number of seconds.
        burst.Position = claim.Node.Position;
        burst.SetActive(false);

        // Has to be a direct child of the content, since a flying key is added there and takes
        // this node's position as its destination.
        var counter = KitBuilder.Counter("KeyCount", "key", 214).At(-107, -110);
        content.Add(counter.Node);

        var title = KitBuilder.Label("ChestsCaption", TextPreset.Name.Sized(26), "treasure_chestsTitle").At(0, -190);
        title.Node.SizeDelta = new Vector2(560, 40);
        content.Add(title.Node);
        var slots = new List<ChestSlotView>();
        var buttons = new List<Button>();
        for (var i = 0; i < GetChestUtils.GetMaxAmountChest(); i++)
        {
            var (slot, button) = Slot(content, i);
            slots.Add(slot);
            buttons.Add(button);
        }
        return new TreasureRoomParts
        {
            Frame = frame,
            keyTimer = timer,
            nextKeyLine = nextLine,
            keysFullLine = fullLine.Node,
            keyCount = counter.Amount,
            keyCounter = counter.Node,
            keyToClaimCount = toClaim,
            turtleSkeleton = turtle,
            chestSlotsView = slots,
            chestSlotButtons = buttons,
            keyClaimButton = claim.Button,
            claimWaiting = waiting.Node,
            groupSpineFollow = follow,
            claimKeyFX = burst,
            keysReadyFX = ready,
            keySparks = sparks,
        };
    }

    private static (ChestSlotView Slot, Button Button) Slot(Node content, int index)
    {
        // The 1.5 centres a row of four: indexes 0 to 3 land at x = -219, -73, 73 and 219. Another
        // number of slots needs half of the count less one in its place.
        var card = KitBuilder.Card("ChestSlot" + index, 136, 190).At((index - 1.5f) * SlotPitch, -310);
        content.Add(card.Node);
        // Sits on the card itself, not on the filled part, so it does not depend on which of the
        // two contents is showing.
        var button = card.Node.AddComponent(new Button());
        var filled = new Node("Filled");
        card.Node.Add(filled);
        filled.Stretch();
        var glow = Glow(filled, "Openable", 0.7f);
        glow.Position = new Vector3(0, 14, 0);
        var chestNode = new Node("SlotChest") { Position = new Vector3(0, 0, 0) };
        filled.Add(chestNode);
        var rigs = ChestRigs.Build(chestNode, SlotChestScale);
        var price = new Node("SlotPrice") { Position = new Vector3(0, -66, 0), SizeDelta = new Vector2(110, 40) };
        filled.Add(price);
        var key = KitBuilder.Icon("SlotPriceKey", "key", 34).At(-28, 0);
        price.Add(key.Node);
        var amount = Plain(price, "SlotPriceText", 26, new Vector2(20, 0), new Vector2(70, 36), onCream: true);
        // A sibling of the filled part, not its child, so that the view can show either one while
        // the other is hidden.
        var empty = KitBuilder.Picture("EmptySlot", "chests/empty-slot", 0.4f);
        card.Node.Add(empty.Node);
        var view = card.Node.AddComponent(
            new ChestSlotView
            {
                m_chestSlot = filled,
                m_emptySlot = empty.Node,
                m_chestSpine = rigs,
                m_openableEffect = glow,
                m_keysRequired = amount,
            }
        );
        // Comes after the initializer because the view needs its nodes by then. The slot starts
        // empty, and the handler's UpdateChestsStatus fills it from the model.
        view.EmptyChest();
        return (view, button);
    }

    private static Node Glow(Node parent, string name, float scale)
    {
        var glow = KitBuilder.Picture(name, "effects/glow", scale).Node;
        parent.Add(glow);
        return glow;
    }

    /// <summary>
    /// Makes a label for a value written at run time, so it starts with an empty string where
    /// KitBuilder.Label takes a text key.
    /// </summary>
    private static Label Plain(Node parent, string name, float size, Vector2 at, Vector2 box, bool onCream)
    {
        var preset = onCream ? TextPreset.Name.Sized(size) : TextPreset.Counter.Sized(size);
        var label = new Label("", preset.Style, preset.Look);
        var node = new Node(name) { Position = new Vector3(at, 0), SizeDelta = box }.With(label);
        parent.Add(node);
        return label;
    }
}
