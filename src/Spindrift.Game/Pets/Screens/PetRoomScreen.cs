/*
 * Puts together the node tree of the pet room popup and returns its changing pieces as
 * PetRoomParts. Build works from the top down: level and pet, token panel, chest panel, buttons,
 * then the touch blocker and the loading label over them. The rigs, glow, star, blocker and
 * loading label start inactive. The open and locked panels share places, as do the two buttons,
 * and the choice between them is left to the holder of the parts. Later siblings draw on top, so
 * the order of the Add calls matters.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using KitBuilder = Spindrift.Game.Interface.Kit.Kit;

namespace Spindrift.Game.Pets.Screens;

/// <summary>
/// Builds the pet room on the popup frame: the pet on its spot with its level, the tokens its next level takes,
/// the pet chest with the levels that open its next chest levels, and the select and level-up buttons.
/// </summary>
public static class PetRoomScreen
{
    /// <summary>
    /// With a pitch of 120 the plates centre at x = -40, 80 and 200. The last ends at 252, inside
    /// the card's half width of 280; a fourth would stick out.
    /// </summary>
    public const int ChestSlots = 3;
    private const float PetScale = 1.05f;
    private const float TokenPitch = 170;
    private const float SlotPitch = 120;

    public static PetRoomParts Build(Node parent)
    {
        var frame = PopupFrame.Build("PetRoom", "PetRoom", "pet_roomTitle", 660, 1120, snapshot: "Pet Pop Up");
        parent.Add(frame);
        var content = frame.Content;
        var level = KitBuilder.Text("PetRoomLevel", TextPreset.Name.Sized(30), "").At(0, 440);
        level.Node.SizeDelta = new Vector2(400, 44);
        // Added before the spot and the pet's stand, so that it shines behind both.
        var celebration = KitBuilder.Picture("LevelUpGlow", "effects/glow", 2.2f).At(0, 200).Node;
        celebration.SetActive(false);
        var spot = KitBuilder.Picture("PetSpot", "scene/contact-shadow", 1.6f).At(0, 20).Node;
        content.Add(level.Node, celebration, spot);
        var stand = new Node("PetStand") { Position = new Vector3(0, 24, 0) };
        content.Add(stand);
        var spines = new Dictionary<PetType, Rig>();
        foreach (var pet in Enum.GetValues<PetType>())
        {
            // Each pet's rig is made up front on the same stand and hidden. Showing another pet
            // then only takes switching two nodes, found by PetType, but two active rigs would
            // overlap.
            var rig = PetArt.Standing(stand, "Room" + pet, pet, PetScale);
            rig.Node.SetActive(false);
            spines[pet] = rig;
        }
        var star = KitBuilder.Icon("LevelUpStar", "star", 90).At(170, 300).Node;
        star.SetActive(false);
        content.Add(star);

        var tokenPanel = KitBuilder.Card("TokenPanel", 560, 150).At(0, -90).Node;
        var tokenCaption = KitBuilder.Label("TokenCaption", TextPreset.Name.Sized(24), "pet_nextLevel").At(0, 46);
        tokenCaption.Node.SizeDelta = new Vector2(520, 36);
        tokenPanel.Add(tokenCaption.Node);
        var tokens = new List<(Node, Label, Image)>();
        // The grades run from 0 to 2, so taking 1 off centres the row: Bronze at x = -170, Silver
        // at 0, Gold at 170. The list fills in the same order, which makes a grade's number its
        // index in m_tokens.
        foreach (var grade in Enum.GetValues<TokenType>())
        {
            var holder = new Node("Token" + grade)
            {
                Position = new Vector3(((int)grade - 1) * TokenPitch, -18, 0),
                SizeDelta = new Vector2(150, 60),
            };
            // Each grade starts with this same picture; the Image is returned beside the text so
            // that it can be changed later.
            var image = new Image("tokens/pig-bronze") { HitTarget = false };
            var icon = new Node("TokenIcon")
            {
                Position = new Vector3(-44, 0, 0),
                SizeDelta = new Vector2(58, 58),
            }.With(image);
            var text = KitBuilder.Text("TokenCount", TextPreset.Name.Sized(26), "").At(30, 0);
            text.Node.SizeDelta = new Vector2(96, 40);
            holder.Add(icon, text.Node);
            tokenPanel.Add(holder);
            tokens.Add((holder, text.Text, image));
        }
        var tokenLocked = Locked("TokenPanelLocked", "pet_tokensLocked", -90);

        var chestPanel = KitBuilder.Card("ChestPanel", 560, 170).At(0, -270).Node;
        var chestCaption = KitBuilder.Label("ChestCaption", TextPreset.Name.Sized(24), "pet_chestLevels").At(0, 56);
        chestCaption.Node.SizeDelta = new Vector2(520, 36);
        var chestNode = new Node("PetChest")
        {
            Position = new Vector3(-190, -40, 0),
            Scale = new Vector3(0.34f, 0.34f, 1),
        };
        var chest = new Rig("chest-pet") { Skin = "Normal", HitTarget = false };
        chestNode.AddComponent(chest);
        chestPanel.Add(chestCaption.Node, chestNode);
        var slots = new List<(Node, Label)>();
        for (var i = 0; i < ChestSlots; i++)
        {
            var slot = new Node("ChestSlot" + i)
            {
                Position = new Vector3(-40 + i * SlotPitch, -14, 0),
                SizeDelta = new Vector2(104, 56),
            }.With(
                new Image("ui/counter-plate-232")
                {
                    Mode = ImageMode.Sliced,
                    Border = new Vector4(20, 20, 20, 20),
                    HitTarget = false,
                }
            );
            var text = KitBuilder.Text("ChestSlotText", TextPreset.Counter.Sized(24), "");
            slot.Add(text.Node);
            // Stretched after the Add, when the plate is already its parent, so the margins are
            // taken from the plate.
            text.Node.Stretch(6, 4, 6, 4);
            chestPanel.Add(slot);
            slots.Add((slot, text.Text));
        }
        // This card is 150 high on the centre of a 170 panel, so 10 units of the panel would show
        // above and below it. Hide the chest panel while this one shows.
        var chestLocked = Locked("ChestPanelLocked", "pet_chestLocked", -270);

        // Both buttons sit on the same spot and both start active; level-up is added later and
        // covers select until one is hidden.
        var select = KitBuilder.Button("PetSelect", ButtonColour.Blue, "pet_select", wide: true).At(0, -430);
        var levelUp = KitBuilder.Button("PetLevelUp", ButtonColour.Green, "pet_levelUp", wide: true).At(0, -430);
        content.Add(tokenPanel, tokenLocked, chestPanel, chestLocked, select.Node, levelUp.Node);

        // Invisible, yet it catches pointers: while active it keeps touches from the panels and
        // buttons added before it. It has to start inactive, or the buttons could not be pressed.
        var blocker = KitBuilder.Fill("PetRoomTouchBlocker", Color.Transparent, catchesPointers: true).Node;
        var loading = KitBuilder.Label("PetRoomLoading", TextPreset.Name.Sized(30), "pet_loading").Node;
        content.Add(blocker, loading);
        blocker.Stretch();
        blocker.SetActive(false);
        loading.SetActive(false);
        return new PetRoomParts
        {
            Frame = frame,
            m_levelText = level.Text,
            m_selectButton = select,
            m_levelUpButton = levelUp,
            m_chestPanel = chestPanel,
            m_chestPanelLocked = chestLocked,
            m_tokenPanel = tokenPanel,
            m_tokenPanelLocked = tokenLocked,
            m_petRoomTouchBlocker = blocker,
            m_loading = loading,
            m_tokens = tokens,
            m_chestSpine = chest,
            m_cardSlotList = slots,
            m_petSpines = spines,
            m_star = star,
            m_celebration = celebration,
        };

        // Makes a card with one centred message but does not add it; Build places it among the
        // content's children. The words stretch only once the card holds them.
        Node Locked(string name, string key, float y)
        {
            var card = KitBuilder.Card(name, 560, 150).At(0, y).Node;
            var words = KitBuilder.Label(name + "Text", TextPreset.Body.Sized(24), key);
            card.Add(words.Node);
            words.Node.Stretch(24, 12, 24, 12);
            return card;
        }
    }
}
