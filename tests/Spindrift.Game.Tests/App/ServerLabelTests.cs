/*
 * Creates one server label and takes it through the server types, checking after a frame whether
 * its strip shows and, if so, with which words and where.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Config;
using Spindrift.Game.Tests.Interface;

namespace Spindrift.Game.Tests.App;

public sealed class ServerLabelTests
{
    [Fact]
    public void Preview_and_review_servers_are_named_in_a_strip_along_the_bottom_and_others_show_nothing()
    {
        using var stage = new InterfaceStage();
        stage.LoadTexts();
        var server = ServerType.Live;
        // The label is given a function and not a value, so changing the local variable is enough
        // for it to see another server.
        var made = stage.Run(() => ServerLabel.Create(stage.Host, () => server));
        // Types with and without words alternate at first, so the strip has to hide after being
        // shown and to come back with other words.
        foreach (
            var (type, words) in new (ServerType, string?)[]
            {
                (ServerType.Preview, "DEV server"),
                (ServerType.Live, null),
                (ServerType.Review, "REVIEW server"),
                (ServerType.Update, null),
                (ServerType.Error, null),
            }
        )
        {
            server = type;
            stage.Frames(1);
            stage.Run(() =>
            {
                var strip = made.strip;
                Assert.Equal(words is not null, strip.Node.ActiveInHierarchy);
                if (words is null)
                    return;
                Assert.Equal(words, strip.Text.Text);
                var rect = strip.Node.Rect;
                Assert.Equal((0f, 51f, 720f), (rect.Y, rect.Height, rect.Width));
            });
        }
    }
}
