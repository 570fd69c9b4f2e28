/*
 * Assembles the guess panel as a node tree and hands back the HUD that drives it. Build makes the
 * card first, then three labels, the row of marks and the chest with its effect stage, and only
 * then attaches the HUD, because the HUD is given references to those finished pieces. The class
 * keeps nothing from a build: reward kind and tries reach the HUD as functions, not as values
 * fixed here.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Collection.Chests;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Game.Completion;

/// <summary>Builds the guess panel: a card under the top bar with the prompt, the three marks and the chest.</summary>
public static class MysteryGuessScreen
{
    public const int Marks = 3;
    public const string Prompt = "mystery_find";
    public const string Found = "mystery_found";
    public const string NotFound = "mystery_notFound";

    private static readonly TextPreset Preset = TextPreset
        .Heading.Sized(30)
        .Aligned(Engine.Text.HorizontalAlign.Center);

    private const float Width = 600;
    private const float Height = 190;
    private const float MarkSize = 70;
    /// <summary>
    /// Measured from centre to centre, so 70-wide marks leave a gap of 92 - 70 = 22 between them.
    /// </summary>
    private const float MarkPitch = 92;

    /// <summary>The chest at stake sits beside the marks, inside the card.</summary>
    private const float ChestScale = 0.5f;

    /// <summary>The panel's middle, under the top bar and over the island's ribbon.</summary>
    private static readonly Vector3 Spot = new(0, 430, 0);

    public static MysteryGuessHUD Build(Node parent, Func<Chest> rewardKind, Func<int> tries)
    {
        var panel = new Node("GuessPanel") { Position = Spot, SizeDelta = new Vector2(Width, Height) };
        var card = Kit.Card("GuessCard", Width, Height);
        panel.Add(card.Node);
        card.Node.Stretch();
        // The bases under the panel take the guesses.
        card.Node.GetComponent<Image>()!.HitTarget = false;
        var prompt = Kit.Label("GuessPrompt", Preset, Prompt);
        var found = Kit.Label("GuessFound", Preset, Found);
        var notFound = Kit.Label("GuessNotFound", Preset, NotFound);
        foreach (var text in (LabelWidget[])[prompt, found, notFound])
        {
            // All three texts get the same rectangle and overlap, with an inset of 190 - 70 = 120
            // holding them to one strip of the card.
            panel.Add(text.Node);
            text.Node.Stretch(24, Height - 70, 24, 10);
        }
        // Filled in loop order, so index 0 is the leftmost mark.
        var slots = new List<Image>();
        for (var i = 0; i < Marks; i++)
        {
            var mark = new Image(MysteryGuessHUD.EmptyMark) { HitTarget = false };
            // With three marks the centres fall at x = -200, -108 and -16, which leaves the right
            // side to the chest at 190; more marks or a wider pitch would run towards it.
            var node = new Node("GuessMark" + i)
            {
                Position = new Vector3(-200 + i * MarkPitch, -28, 0),
                SizeDelta = new Vector2(MarkSize, MarkSize),
            }.With(mark);
            panel.Add(node);
            slots.Add(mark);
        }
        var chestNode = new Node("GuessChest") { Position = new Vector3(190, -30, 0) };
        panel.Add(chestNode);
        var chest = ChestRigs.Build(chestNode, ChestScale);
        // Only the evolve effect is taken from the popup's set, and it is bound to the chest's
        // node, so that node must exist before this call.
        var effects = EffectStage.Build(
            panel,
            "GuessEffects",
            [.. CollectionEffects.Popup.Where(e => e.Name == MysteryGuessHUD.EvolveEffect)],
            new Dictionary<string, Node> { [MysteryGuessHUD.EvolveEffect] = chestNode },
            new HashSet<string> { MysteryGuessHUD.EvolveEffect }
        );
        parent.Add(panel);
        var hud = panel.AddComponent(
            new MysteryGuessHUD
            {
                Panel = panel,
                slots = slots,
                findMystery = prompt.Text,
                mysteryFound = found.Text,
                mysteryNotFound = notFound.Text,
                chestSpine = chest,
                Effects = effects,
                RewardKind = rewardKind,
                Tries = tries,
            }
        );
        // The panel is already in the parent's tree here, so it is hidden before the caller gets
        // it.
        hud.Hide();
        return hud;
    }
}
