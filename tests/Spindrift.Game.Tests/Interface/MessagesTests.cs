using Spindrift.Engine;
using Spindrift.Game.Interface.Messages;

namespace Spindrift.Game.Tests.Interface;

public sealed class MessagesTests
{
    private sealed class Note(string text, float seconds) : UpperMessage
    {
        public override TypeEnum Type => TypeEnum.Social;

        public string Text => text;

        public override Node CreateView(Func<Node> template)
        {
            m_gameObject = template();
            m_gameObject.Name = text;
            return m_gameObject;
        }

        public float Seconds => seconds;
    }

    private static (InterfaceStage, UpperMessagesHUD) Banners()
    {
        var stage = new InterfaceStage();
        var hud = stage.Run(() =>
        {
            var holder = new Node("Banners");
            var parent = new Node("BannerParent");
            holder.Add(parent);
            var made = new UpperMessagesHUD
            {
                m_parent = parent,
                m_templates = new Dictionary<UpperMessage.TypeEnum, Func<Node>>
                {
                    [UpperMessage.TypeEnum.Social] = () => new Node("View"),
                },
            };
            holder.AddComponent(made);
            stage.Canvas.Add(holder);
            return made;
        });
        stage.Frames(1);
        return (stage, hud);
    }

    [Fact]
    public void Banners_show_one_at_a_time_newest_first()
    {
        var (stage, hud) = Banners();
        using var _ = stage;
        var seen = new List<string?>();

        stage.Run(() =>
        {
            hud.Show(new Note("A", 2) { ShowTimer = 2 });
            hud.Show(new Note("B", 2) { ShowTimer = 2 });
            hud.Show(new Note("C", 2) { ShowTimer = 2 });
        });
        for (var i = 0; i < 3; i++)
        {
            seen.Add(((Note?)hud.Current)?.Text);
            stage.Seconds(3.1);
        }

        Assert.Equal(["A", "C", "B"], seen);
        Assert.False(hud.m_messageShowing);
    }

    [Fact]
    public void A_banner_switched_off_on_its_way_does_not_hold_up_the_next()
    {
        var (stage, hud) = Banners();
        using var _ = stage;

        stage.Run(() => hud.Show(new Note("A", 2) { ShowTimer = 2 }));
        stage.Seconds(2.5);
        stage.Run(() => hud.Node.SetActive(false));
        stage.Seconds(2);
        stage.Run(() =>
        {
            hud.Node.SetActive(true);
            hud.Show(new Note("B", 2) { ShowTimer = 2 });
        });

        Assert.Equal("B", ((Note?)hud.Current)?.Text);
    }
}

public sealed class MessageBoxTests
{
    private static (InterfaceStage, LowerMessageBoxPopUp) Box()
    {
        var stage = new InterfaceStage();
        stage.LoadTexts();
        var box = stage.Run(() => MessageScreens.BuildLowerBox(stage.Canvas));
        stage.Frames(1);
        return (stage, box);
    }

    [Fact]
    public void A_message_with_a_callback_asked_for_while_the_box_is_up_waits_its_turn()
    {
        var (stage, box) = Box();
        using var _ = stage;
        var closed = new List<string>();

        stage.Run(() => box.SetToShow("First", () => closed.Add("first")));
        stage.Seconds(0.5);
        stage.Run(() =>
        {
            box.SetToShow("Second", () => closed.Add("second"));
            box.SetToShow("Dropped", null);
        });
        Assert.Equal("First", stage.Finger.Reads("Message"));

        stage.Finger.Tap("MessageOk");
        stage.Seconds(1);
        Assert.Equal("Second", stage.Finger.Reads("Message"));
        stage.Finger.Tap("MessageOk");
        stage.Seconds(1);

        Assert.Equal(["first", "second"], closed);
        Assert.Null(stage.Finger.Find("MessageOk"));
    }

    [Fact]
    public void A_second_quick_press_does_nothing()
    {
        var (stage, box) = Box();
        using var _ = stage;
        var closed = 0;
        stage.Run(() => box.SetToShow("Hello", () => closed++));
        stage.Seconds(0.5);

        stage.Finger.Tap("MessageOk");
        stage.Run(() => box.confirmButton.Click());

        Assert.Equal(1, closed);
    }
}
