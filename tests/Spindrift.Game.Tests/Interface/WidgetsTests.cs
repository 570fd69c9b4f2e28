/*
 * Tests small interface components on hand-built nodes: a chooser that steps through texts, a
 * multiplier badge, a label that loops through keys and a label that waits for its texts. Each
 * test puts a node tree on the stage's canvas inside stage.Run, calls the component or lets time
 * pass, and reads the label back. Components get their references, such as buttons and labels, as
 * they are created, so the tests build those nodes first.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Widgets;

namespace Spindrift.Game.Tests.Interface;

public sealed class WidgetsTests
{
    [Fact]
    public void The_chooser_wraps_both_ways_and_an_empty_one_shows_nothing()
    {
        using var stage = new InterfaceStage();
        var chooser = stage.Run(() =>
        {
            var next = Kit.Round("Next", RoundKind.Back);
            var previous = Kit.Round("Previous", RoundKind.Back);
            var text = Kit.Text("Chosen", TextPreset.Name, "");
            var holder = new Node("Chooser");
            holder.Add(next, previous, text);
            stage.Canvas.Add(holder);
            return holder.AddComponent(
                new UISelectableText
                {
                    m_nextButton = next.Button,
                    m_prevButton = previous.Button,
                    m_text = text.Text,
                }
            );
        });
        var changes = new List<string>();
        chooser.OnChangeEvent += changes.Add;

        // With no texts yet, stepping and setting up must neither throw nor raise the change
        // event; the list of changes below would show an extra entry.
        stage.Run(() =>
        {
            chooser.Next();
            chooser.Setup(0);
        });
        Assert.Equal("", chooser.Selected);

        chooser.Texts.AddRange(["A", "B", "C"]);
        // Setup picks C silently, Next wraps from the end to A, the first Previous wraps back to C
        // and the second steps to B. That makes three events for four calls.
        stage.Run(() =>
        {
            chooser.Setup(2);
            chooser.Next();
            chooser.Previous();
            chooser.Previous();
        });

        Assert.Equal(["A", "C", "B"], changes);
        Assert.Equal("B", chooser.Selected);
    }

    [Fact]
    public void The_multiplier_badge_counts_down_with_its_small_x()
    {
        using var stage = new InterfaceStage();
        var badge = stage.Run(() =>
        {
            var node = new Node("Multiplier");
            var amount = node.AddComponent(new Label());
            var shadow = new Node("Shadow").With(new Label());
            node.Add(shadow);
            stage.Canvas.Add(node);
            // The badge writes to two labels, the amount and its shadow, and both must be kept the
            // same.
            return node.AddComponent(
                new MultipleActionsIndicator { m_amount = amount, m_amountShadow = shadow.GetComponent<Label>()! }
            );
        });

        stage.Run(() =>
        {
            badge.ShowMultiplierCounter(3);
            badge.ReduceValue();
            badge.ReduceValue();
        });

        // Three reduced twice gives one. Times carries markup for the small x, so the raw text is
        // compared with the constant and the visible text with "1x".
        Assert.Equal("1" + MultipleActionsIndicator.Times, badge.m_amount.Text);
        Assert.Equal(badge.m_amount.Text, badge.m_amountShadow.Text);
        Assert.Equal("1x", badge.m_amount.Block.PlainText);
    }

    [Fact]
    public void A_loop_label_shows_each_text_once_before_any_repeats()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var label = stage.Run(() =>
        {
            var node = new Node("Tips").With(new Label());
            // With a waiting time of one second, each pass of the loop below sees the next text.
            node.AddComponent(
                new LocalizationLoop { Keys = ["button_buy", "button_visit", "button_repair"], WaitingTime = 1 }
            );
            stage.Canvas.Add(node);
            return node.GetComponent<Label>()!;
        });
        var seen = new List<string>();

        for (var i = 0; i < 3; i++)
        {
            stage.Frames(1);
            seen.Add(label.Text);
            stage.Seconds(1);
        }

        // The order of the texts is not fixed, so the list is sorted before comparing; a repeat
        // within the first three would leave one word out.
        Assert.Equal(["Buy", "Repair", "Visit"], seen.Order());
        stage.LoadTexts(Language.Portuguese);
        // A change of language must refill the label at once. Which of the three keys is showing
        // is not known, so any of their Portuguese words will do.
        Assert.Contains(label.Text, new[] { "Comprar", "Visitar", "Reparar" });
    }

    [Fact]
    public void Labels_made_before_the_texts_arrive_fill_in_when_they_do()
    {
        using var stage = new InterfaceStage();
        var label = stage.Run(() =>
        {
            var made = Kit.Label("Early", TextPreset.Body, "button_claim");
            stage.Canvas.Add(made);
            return made;
        });
        stage.Frames(2);
        // Before the texts are there the label stays blank instead of showing the marker for a
        // missing key.
        Assert.Equal("", label.Text.Text);

        stage.LoadTexts();

        Assert.Equal("Claim", label.Text.Text);
    }
}
