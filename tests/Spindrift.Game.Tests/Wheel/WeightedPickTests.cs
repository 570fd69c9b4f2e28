/*
 * Checks how a draw from 0 up to the sum of the positive chances maps to a slice index, with -1
 * for no slice. PickAt takes the draw itself, while Pick takes a Random, seeded here so that runs
 * repeat.
 */
using Spindrift.Game.Wheel.Spin;

namespace Spindrift.Game.Tests.Wheel;

public sealed class WeightedPickTests
{
    [Fact]
    public void Every_draw_belongs_to_exactly_one_slice_in_wheel_order()
    {
        int[] chances = [3, 0, 2, 1];

        var picks = Enumerable.Range(0, 6).Select(draw => WeightedPick.PickAt(chances, draw));

        // Draws 0 to 2 fall to slice 0, 3 and 4 to slice 2, and 5 to slice 3.
        Assert.Equal([0, 0, 0, 2, 2, 3], picks);
        Assert.Equal(-1, WeightedPick.PickAt(chances, 6));
    }

    [Fact]
    public void A_rigged_wheel_always_lands_on_its_one_slice()
    {
        int[] chances = [0, 0, 0, 0, 9000, 0, 0, 0, 0, 0];
        var random = new Random(3);

        var picks = Enumerable.Range(0, 200).Select(_ => WeightedPick.Pick(chances, random)).Distinct();

        Assert.Equal([4], picks);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 })]
    [InlineData(new[] { -5, 0, -1 })]
    [InlineData(new int[0])]
    public void A_wheel_without_positive_chances_picks_nothing(int[] chances)
    {
        Assert.Equal(0, WeightedPick.Total(chances));
        Assert.Equal(-1, WeightedPick.Pick(chances, new Random(1)));
    }

    [Fact]
    public void A_negative_chance_is_never_picked_and_takes_no_share()
    {
        int[] chances = [2, -7, 2];

        var picks = Enumerable.Range(0, 4).Select(draw => WeightedPick.PickAt(chances, draw));

        // The -7 counts as zero, so the total is 2 + 2 = 4 and not -3.
        Assert.Equal(4, WeightedPick.Total(chances));
        Assert.Equal([0, 0, 2, 2], picks);
    }
}
