/*
 * Runs RaidCountUp against a bare host and a box that only records what it is told. The count
 * starts inside host.Run, the first assertions look at the box before any further frame, and the
 * last ones after 360 frames, when the count must have ended.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Wheel.PlayLoop;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Raids;

public sealed class RaidCountUpTests
{
    private sealed class Box : IRaidMessageBox
    {
        /// <summary>
        /// Starts true, so the false seen after the start proves that the count itself took the
        /// button away.
        /// </summary>
        public bool Confirm { get; private set; } = true;

        public string Text { get; private set; } = "";

        public long Coins { get; private set; }

        public void SetToAttack(Func<string> text, MessageLook look) => Text = text();

        public void SetToCashKing(Func<string> text, MessageLook look) => Text = text();

        public void UpdateBoxText(Func<string> text, long coins) => (Text, Coins) = (text(), coins);

        public void DeactivateButton() => Confirm = false;

        public void ReactivateButton() => Confirm = true;
    }

    private sealed class Owner : Component;

    /// <summary>
    /// The cases cover a count with no distance to go, an ordinary one, and one whose end lies
    /// above int's 2,147,483,647 and must still be exact to the last coin.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(600_000, 3_000_000)]
    [InlineData(1_000_000_001, 5_000_000_005)]
    public void The_count_holds_the_confirm_until_it_ends_on_the_total(long from, long to)
    {
        using var host = new BareHost();
        var box = new Box();
        host.Run(() =>
        {
            var owner = new Node("Owner").With(new Owner());
            host.Scene.Add(owner);
            RaidCountUp.Run(
                owner.GetComponent<Owner>()!,
                box,
                t => box.SetToCashKing(t, MessageLook.News),
                n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                from,
                to
            );
        });

        Assert.False(box.Confirm);
        Assert.Equal(from.ToString(System.Globalization.CultureInfo.InvariantCulture), box.Text);
        host.Frames(60 * 6);
        Assert.True(box.Confirm);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), box.Text);
        Assert.Equal(to, box.Coins);
    }
}
