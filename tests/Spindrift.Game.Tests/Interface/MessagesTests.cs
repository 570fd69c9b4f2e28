/*
 * Checks the order in which upper banners show, and that one broken off halfway frees the place
 * for the next. Banners builds the HUD with a parent node and a template for the Social type, the
 * type that Note reports. The tests hand in notes through Show, step time, and recognise the
 * current banner by its Text.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Messages;

namespace Spindrift.Game.Tests.Interface;

public sealed class MessagesTests
{
    private sealed class Note(string text, float seconds) : UpperMessage
    {
        public override TypeEnum Type => TypeEnum.Social;

        public string Text => text;

        /// <summary>
        /// Keeps the view in the inherited m_gameObject as well as returning it, and names the node
        /// after the note's text.
        /// </summary>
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
            // A goes up at once because nothing is showing. B and C have to wait, and the newer of
            // the two goes first, which gives A, C, B.
            hud.Show(new Note("A", 2) { ShowTimer = 2 });
            hud.Show(new Note("B", 2) { ShowTimer = 2 });
            hud.Show(new Note("C", 2) { ShowTimer = 2 });
        });
        for (var i = 0; i < 3; i++)
        {
            seen.Add(((Note?)hud.Current)?.Text);
            // The 3.1 s cover the 2 s timer and the time a banner needs to come and go, so each
            // reading finds the next banner.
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

        // No frames are stepped after Show, so B must be current at once. If A still counted as
        // showing, B would only be waiting.
        Assert.Equal("B", ((Note?)hud.Current)?.Text);
    }
}
