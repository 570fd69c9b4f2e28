/*
 * Puts together the node tree of the pet list popup and hands back the pieces that change later.
 * Build makes the popup frame, fills a stretched content node with one card per PetType and lays a
 * loading label over it. Card makes a single card and gathers its changing parts in a PetListItem.
 * The card texts start empty and nothing is chosen for the player here, so whoever holds the
 * returned items has to fill them.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Popups;
using KitBuilder = Spindrift.Game.Interface.Kit.Kit;

namespace Spindrift.Game.Pets.Screens;

/// <summary>Builds the pet list on the popup frame: a card per pet, two by two, with its loading veil.</summary>
public static class PetListScreen
{
    private const float CardWidth = 270;
    private const float CardHeight = 280;
    /// <summary>
    /// Centre-to-centre distance both ways: it leaves 20 units between columns of 270 and 10
    /// between rows of 280.
    /// </summary>
    private const float Pitch = 290;
    private const float PetScale = 0.62f;

    public static (PopupParts Frame, Node Loading, Node Content, List<PetListItem> Items) Build(Node parent)
    {
        var frame = PopupFrame.Build("PetList", "PetList", "pet_listTitle", 660, 1060);
        parent.Add(frame);
        var content = new Node("PetCards");
        frame.Content.Add(content);
        content.Stretch();
        var items = new List<PetListItem>();
        foreach (var pet in Enum.GetValues<PetType>())
            items.Add(Card(content, pet));
        // Added after the cards, so it draws over them. Neither node is hidden here; both are
        // returned for the caller to switch.
        var loading = KitBuilder.Label("PetListLoading", TextPreset.Name.Sized(30), "pet_loading").Node;
        frame.Content.Add(loading);
        return (frame, loading, content, items);
    }

    private static PetListItem Card(Node content, PetType pet)
    {
        var index = (int)pet;
        // The place in the grid comes from the enum's number: the remainder picks the column, the
        // whole-number division the row. Pet 3 lands at x = 0.5 * 290 = 145 and y = 300 - 1 * 290
        // = 10. A gap in the numbers would leave an empty place.
        var card = KitBuilder
            .Card("PetCard" + pet, CardWidth, CardHeight)
            .At((index % 2 - 0.5f) * Pitch, 300 - index / 2 * Pitch);
        content.Add(card.Node);
        var button = card.Node.AddComponent(new Button());
        var stand = new Node("Stand") { Position = new Vector3(0, -60, 0) };
        card.Node.Add(stand);
        var rig = PetArt.Standing(stand, "PetPicture", pet, PetScale);
        var name = KitBuilder.Text("PetName", TextPreset.Name.Sized(28), "").At(0, 104);
        name.Node.SizeDelta = new Vector2(CardWidth - 30, 40);
        var levelBox = new Node("LevelBox") { Position = new Vector3(0, -100, 0), SizeDelta = new Vector2(160, 40) };
        var level = KitBuilder.Text("PetLevel", TextPreset.Name.Sized(26), "");
        level.Node.SizeDelta = new Vector2(160, 40);
        levelBox.Add(level.Node);
        // This text, PetUnlockNow and the level box overlap at the card's foot, so only one of the
        // three can be readable at a time.
        var unlockInfo = KitBuilder.Text("PetUnlockInfo", TextPreset.Body.Sized(22), "").At(0, -104);
        unlockInfo.Node.SizeDelta = new Vector2(CardWidth - 30, 44);
        var unlockNow = KitBuilder.Text("PetUnlockNow", TextPreset.Warning.Sized(24), "").At(0, -104);
        unlockNow.Node.SizeDelta = new Vector2(CardWidth - 30, 44);
        var equipped = KitBuilder.Icon("PetEquipped", "check", 48).At(-CardWidth / 2 + 34, CardHeight / 2 - 34);
        var badge = KitBuilder.Badge("PetBadge", 1).At(CardWidth / 2 - 22, CardHeight / 2 - 22);
        var lockIcon = KitBuilder.Icon("PetLock", "lock", 64).At(0, 10);
        card.Node.Add(name.Node, levelBox, unlockInfo.Node, unlockNow.Node, equipped.Node, badge.Node, lockIcon.Node);
        return card.Node.AddComponent(
            new PetListItem
            {
                m_button = button,
                m_petName = name.Text,
                m_petLevel = level.Text,
                m_levelBox = levelBox,
                m_unlockInfo = unlockInfo.Text,
                m_unlockNow = unlockNow.Text,
                m_petImage = rig,
                m_frame = card.Node,
                m_equippedBadge = equipped.Node,
                m_notificationIcon = badge.Node,
                m_lock = lockIcon.Node,
            }
        );
    }
}
