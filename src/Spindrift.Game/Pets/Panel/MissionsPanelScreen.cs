/*
 * Creates the missions panel's node tree under the HUD in one pass and hands back the nodes and
 * widgets that other code drives. Build lays out the board, calls Item once per pet and Ads once
 * for the foot, then adds the side button and the indicator spot directly to the HUD. Nothing is
 * kept between calls, so the returned Parts are the caller's handle on what was built. Most texts
 * start blank and several nodes start hidden; PetQuestItem and AdsTimerView fill in their own
 * labels later.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Pets.Screens;
using KitBuilder = Spindrift.Game.Interface.Kit.Kit;

namespace Spindrift.Game.Pets.Panel;

/// <summary>
/// Builds the missions panel: a wooden panel sliding in from the right under the top bar, one item per pet and the
/// video-skip counter at its foot; and its side button on the right edge, with its badge and the spot where the
/// pets' faces pop as their missions advance.
/// </summary>
public static class MissionsPanelScreen
{
    public const float Width = 540;
    private const float TopInset = 176;
    private const float ItemHeight = 140;
    /// <summary>
    /// Distance from one card's top to the next; it must stay above ItemHeight, and at 146 against
    /// 140 it leaves a gap of 6.
    /// </summary>
    private const float ItemPitch = 146;
    private const float ItemWidth = 480;
    /// <summary>
    /// Space between the board's top edge and the first card, which keeps the cards clear of the
    /// title.
    /// </summary>
    private const float FirstItem = 96;

    /// <summary>
    /// The pieces that need driving after the build. QuestItems has an entry for each PetType
    /// value, whether or not the player has unlocked that pet.
    /// </summary>
    public sealed record Parts(
        Node Holder,
        Node Panel,
        Node Items,
        Node Loading,
        ButtonWidget Button,
        BadgeWidget Badge,
        Node Indicators,
        IReadOnlyDictionary<PetType, PetQuestItem> QuestItems,
        AdsTimerView Ads
    );

    public static Parts Build(Node hud)
    {
        // The holder's own canvas overrides the sorting so that the board draws at the side menu's
        // order; the button and the indicators hang on the HUD itself and keep its order.
        var holder = new Node("MissionsPanel").With(
            new Canvas { OverrideSorting = true, SortOrder = SideMenu.SortOrder }
        );
        hud.Add(holder);
        holder.Stretch();
        // Room for six rows plus 96 above and 96 below: 96 + 6 * 146 + 96 = 1068. The 6 is fixed
        // while the rows come from PetType, so another pet needs a taller board or its card would
        // run into the video counter.
        var height = FirstItem + 6 * ItemPitch + 96;
        var panel = KitBuilder.Panel("MissionsBoard", Width, height).Node;
        holder.Add(panel);
        panel.AnchorMin = panel.AnchorMax = new Vector2(1, 1);
        // Anchored to the top right corner, the board starts off screen: its centre lies 540 / 2 +
        // 25 = 295 past the right edge, so its left side is still 25 outside. Half the height is
        // subtracted because the position is that of the centre, which puts the top edge 176 below
        // the HUD's top.
        panel.Position = new Vector3(Width / 2 + 25, -TopInset - height / 2, 0);
        var title = KitBuilder.Title("MissionsTitle", "m_panelTitle");
        panel.Add(title.Node);
        title.Node.AnchorMin = title.Node.AnchorMax = new Vector2(0.5f, 1);
        title.Node.Position = new Vector3(0, 6, 0);
        title.Node.Scale = new Vector3(0.8f);
        var items = new Node("MissionItems");
        panel.Add(items);
        items.Stretch();
        var questItems = new Dictionary<PetType, PetQuestItem>();
        // The pet's enum value is its row, so renumbering PetType reorders the cards. Positions
        // are measured from the board's centre: value 0 gives 534 - 96 - 0 - 70 = 368, and value 5
        // gives 368 - 730 = -362.
        foreach (var pet in Enum.GetValues<PetType>())
            questItems[pet] = Item(items, pet, height / 2 - FirstItem - (int)pet * ItemPitch - ItemHeight / 2);
        var loading = KitBuilder.Label("MissionsLoading", TextPreset.Name.Sized(30), "pet_loading").Node;
        panel.Add(loading);
        loading.SetActive(false);
        // At -534 + 58 = -476, the counter's line, 50 high, starts just below the sixth card,
        // whose lower edge is at -432.
        var ads = Ads(panel, -height / 2 + 58);

        var button = KitBuilder.PictureButton("MissionsButton", "ui/button-missions", null);
        hud.Add(button.Node);
        button.Node.AnchorMin = button.Node.AnchorMax = new Vector2(1, 1);
        button.Node.Position = new Vector3(-70, -330, 0);
        var badge = KitBuilder.Badge("MissionsBadge", 1).At(40, 44);
        button.Node.Add(badge.Node);
        badge.Node.SetActive(false);
        // Button and badge start hidden and stay so until other code activates them.
        button.Node.SetActive(false);
        var indicators = new Node("MissionIndicators") { Position = new Vector3(-70, -420, 0) };
        hud.Add(indicators);
        indicators.AnchorMin = indicators.AnchorMax = new Vector2(1, 1);
        return new Parts(holder, panel, items, loading, button, badge, indicators, questItems, ads);
    }

    /// <summary>
    /// Builds one pet's card with the parts of all its states at once: mission, cooldown and locked
    /// groups overlap in the same area, and none is switched off here. PetQuestItem receives each
    /// group separately so that it can choose what shows.
    /// </summary>
    private static PetQuestItem Item(Node items, PetType pet, float y)
    {
        var card = KitBuilder.Card("Mission" + pet, ItemWidth, ItemHeight).At(0, y).Node;
        items.Add(card);
        var body = new Node("Body");
        card.Add(body);
        body.Stretch();
        // Takes no hits itself, like the face below; the ribbon is decoration, and its image is
        // handed on because its look depends on the mission.
        var ribbon = new Image("ui/row-card")
        {
            Mode = ImageMode.Sliced,
            Border = new Vector4(20, 20, 20, 20),
            HitTarget = false,
        };
        var ribbonNode = new Node("Ribbon")
        {
            Position = new Vector3(60, 44, 0),
            SizeDelta = new Vector2(340, 40),
        }.With(ribbon);
        var title = KitBuilder.Text("MissionTitle", TextPreset.Counter.Sized(24), "");
        ribbonNode.Add(title.Node);
        title.Node.Stretch(12, 2, 12, 2);
        var face = new Node("Face") { Position = new Vector3(-186, -44, 0), Scale = new Vector3(0.34f, 0.34f, 1) };
        var emoji = new Rig(PetArt.EmojiRig(pet)) { HitTarget = false };
        face.AddComponent(emoji);
        body.Add(ribbonNode, face);

        var mission = new Node("MissionObject");
        body.Add(mission);
        mission.Stretch();
        var description = KitBuilder.Text("MissionDescription", TextPreset.Body.Sized(20), "").At(0, -2);
        description.Node.SizeDelta = new Vector2(236, 50);
        var progress = KitBuilder.Bar("MissionProgress").At(0, -44);
        progress.Node.Scale = new Vector3(0.62f, 0.8f, 1);
        var condition = new Node("ConditionIcon") { Position = new Vector3(-206, 44, 0) };
        var objective = new Node("ObjectiveIcon") { Position = new Vector3(-170, 44, 0) };
        var gems = KitBuilder
            .Button("MissionSkipGems" + pet, ButtonColour.Purple, "m_skipGems")
            .At(178, -2)
            .Scaled(0.6f);
        mission.Add(description.Node, progress.Node);
        // The icons and the gem skip hang on the body, not on the mission group: SetupButton also
        // offers the gem skip during a cooldown, when there is no running mission.
        body.Add(condition, objective, gems.Node);

        var cooldown = new Node("CooldownObject");
        body.Add(cooldown);
        cooldown.Stretch();
        // Timer and cooldown bar take the very positions of the description and progress bar, so
        // the two groups are meant to be shown in turn.
        var timer = KitBuilder.Text("MissionTimer", TextPreset.Name.Sized(30), "").At(0, -2);
        timer.Node.SizeDelta = new Vector2(220, 44);
        var cooldownBar = KitBuilder.Bar("MissionCooldown", blue: true).At(0, -44);
        cooldownBar.Node.Scale = new Vector3(0.62f, 0.8f, 1);
        cooldown.Add(timer.Node, cooldownBar.Node);

        var locked = new Node("LockedObject");
        body.Add(locked);
        locked.Stretch();
        var lockIcon = KitBuilder.Icon("MissionLock", "lock", 44).At(-110, -10);
        var lockedText = KitBuilder.Text("MissionLockedText", TextPreset.Body.Sized(22), "").At(50, -10);
        lockedText.Node.SizeDelta = new Vector2(280, 70);
        locked.Add(lockIcon.Node, lockedText.Node);

        var right = new Node("ButtonPanel") { Position = new Vector3(178, -44, 0) };
        body.Add(right);
        // Claim and video skip share one spot; ShowClaimButton and ShowSkipButton each hide the
        // other, and switching off their parent hides both.
        var claim = KitBuilder.Button("MissionClaim" + pet, ButtonColour.Green, "m_claim").Scaled(0.6f);
        var skip = KitBuilder.Button("MissionSkipVideo" + pet, ButtonColour.Blue, "m_skipVideo").Scaled(0.6f);
        right.Add(claim.Node, skip.Node);

        // Each card gets its own timer, so the pets' countdowns run independently. It is made
        // first because the item takes it as an initial value.
        var countdown = card.AddComponent(new TimerRoutine());
        return card.AddComponent(
            new PetQuestItem
            {
                m_petType = pet,
                m_timer = countdown,
                Parts = new PetQuestItemParts
                {
                    m_skeletonAnimation = emoji,
                    m_ribbon = ribbon,
                    m_title = title.Text,
                    m_description = description.Text,
                    m_progressBar = progress,
                    m_timerText = timer.Text,
                    m_cooldownBar = cooldownBar,
                    m_lockedText = lockedText.Text,
                    m_missionObject = mission,
                    m_coolDownObject = cooldown,
                    m_lockedObject = locked,
                    m_pnlRight = right,
                    m_buttonClaim = claim,
                    m_buttonSkip = skip,
                    m_buttonGems = gems,
                    m_condition_container = condition,
                    m_objective_container = objective,
                    m_body = body,
                },
            }
        );
    }

    /// <summary>
    /// Builds the counter's line and puts the view on the same node. The view toggles its three
    /// labels by state, while the icon is not passed to it and so stays visible whether skips
    /// remain or the countdown runs.
    /// </summary>
    private static AdsTimerView Ads(Node panel, float y)
    {
        var line = new Node("VideoSkips") { Position = new Vector3(0, y, 0), SizeDelta = new Vector2(460, 50) };
        panel.Add(line);
        var icon = KitBuilder.Icon("VideoSkipsIcon", "spin", 40).At(-200, 0);
        var more = KitBuilder.Text("VideoSkipsMore", TextPreset.Name.Sized(26), "").At(-150, 0);
        more.Node.SizeDelta = new Vector2(60, 40);
        var available = KitBuilder.Text("VideoSkipsAvailable", TextPreset.Name.Sized(24), "").At(20, 0);
        available.Node.SizeDelta = new Vector2(280, 40);
        var timer = KitBuilder.Text("VideoSkipsTimer", TextPreset.Name.Sized(26), "").At(180, 0);
        timer.Node.SizeDelta = new Vector2(110, 40);
        line.Add(icon.Node, more.Node, available.Node, timer.Node);
        return line.AddComponent(
            new AdsTimerView
            {
                m_moreText = more.Text,
                m_availableText = available.Text,
                m_timerText = timer.Text,
            }
        );
    }
}
