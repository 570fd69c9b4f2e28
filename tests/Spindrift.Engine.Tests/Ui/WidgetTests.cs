/*
 * Runs list, toggle and text field widgets in a bare scene and drives them as a user would, with
 * taps, swipes and typed keys. Each test builds its node tree, adds it to the scene inside the
 * host's Run, and lets frames pass so that input and layout take effect before it checks the
 * result. Finger finds widgets by node name and is given a callback to run the frames its gestures
 * need.
 */
using System.Numerics;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void A_list_scrolls_by_drag_coasts_to_its_end_and_its_buttons_do_not_click_while_dragged()
    {
        using var bare = new BareHost();
        var clicks = 0;
        var content = new Node("Content") { SizeDelta = new Vector2(400, 1000) };
        // Nine rows of 100 with eight gaps of 10 take 980, which fits the content's height of
        // 1000.
        var rows = new Node("Rows").With(new LayoutGroup { Spacing = 10 });
        content.Add(rows);
        rows.Stretch();
        for (var i = 0; i < 9; i++)
        {
            var button = new Button();
            button.Clicked += () => clicks++;
            rows.Add(
                new Node($"Row{i}") { SizeDelta = new Vector2(400, 100) }
                    .With(new Image())
                    .With(button)
            );
        }
        var viewport = new Node("List") { SizeDelta = new Vector2(400, 500) }
            .With(new Image { Color = Color.Black })
            .With(new Mask())
            .With(new ScrollView { Content = content });
        viewport.Add(content);
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(viewport)));
        bare.Frames(1);
        var finger = new Finger(bare.Host, n => bare.Frames(n));

        // The swipe starts on the rows and covers 300 of the 500 units there are to scroll; the
        // frames after it let the list coast over the rest.
        finger.Swipe(new Vector2(360, 500), new Vector2(360, 800));
        bare.Frames(120);

        Assert.Equal(0, clicks);
        Assert.Equal(500, content.Position.Y, 0.5f); // the bottom end: 1000 of content in a 500 view
        Assert.False(finger.CanTap("Row0")); // scrolled out of the masked view
        finger.Tap("Row8");
        // The count is a total, so it also shows that the swipe and the check on Row0 clicked
        // nothing.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark()
    {
        using var bare = new BareHost();
        var mark = new Node("Mark");
        var toggle = new Toggle { Mark = mark };
        var heard = new List<bool>();
        toggle.Changed += heard.Add;
        bare.Run(() =>
            bare.Scene.Add(
                new Node("Canvas")
                    .With(new Canvas())
                    .Add(
                        new Node("Music") { SizeDelta = new(100, 60) }
                            .With(new Image())
                            .With(toggle)
                            .Add(mark)
                    )
            )
        );
        var finger = new Finger(bare.Host, n => bare.Frames(n));
        finger.Tap("Music");
        finger.Tap("Music");
        // The toggle starts off, so the first tap reports true and the second false, and the mark
        // ends up hidden with it.
        Assert.Equal([true, false], heard);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void A_text_field_takes_typing_only_while_focused()
    {
        using var bare = new BareHost();
        var label = new Label();
        var input = new TextInput { Display = label, MaxLength = 5 };
        var field = new Node("Name") { SizeDelta = new(300, 60) }
            .With(new Image())
            .With(label)
            .With(input);
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(field)));
        // Typed before the field has focus, so it must be dropped; had it been taken, the limit of
        // 5 would leave room for just one more letter.
        bare.Host.Input.Type("lost");
        bare.Frames(1);
        new Finger(bare.Host, n => bare.Frames(n)).Tap("Name");
        bare.Host.Input.Type("Marina");
        bare.Frames(1);
        bare.Host.Input.KeyDown(Key.Backspace);
        bare.Frames(1);
        // "Marina" is cut to "Marin" by the limit of 5, and Backspace then removes the "n".
        Assert.Equal("Mari", input.Text);
    }

    [Fact]
    public void An_empty_text_field_shows_its_placeholder_dimmed_also_while_focused_and_its_text_once_typed()
    {
        using var bare = new BareHost();
        var label = new Label();
        var input = new TextInput { Display = label, Placeholder = "Name" };
        var field = new Node("Name") { SizeDelta = new(300, 60) }
            .With(new Image())
            .With(label)
            .With(input);
        bare.Run(() => bare.Scene.Add(new Node("Canvas").With(new Canvas()).Add(field)));
        bare.Frames(1);
        var idle = label.Text;

        new Finger(bare.Host, n => bare.Frames(n)).Tap("Name");
        // The caret is drawn as a '|' in the label's own text, so it and any space beside it are
        // trimmed before comparing. The colour must differ from white, which is how the
        // placeholder is told from typed text.
        var focused = (label.Text.TrimStart('|', ' '), label.Color == Color.White);
        bare.Host.Input.Type("Mo");
        bare.Frames(1);

        // The idle and focused states were read before typing, because the one label is
        // overwritten as the field changes.
        Assert.Equal(("Name", ("Name", false), "Mo"), (idle, focused, label.Text.TrimEnd('|')));
        Assert.Equal(Color.White, label.Color);
    }
}
