using System.Numerics;
using Spindrift.Engine;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class StealLayoutTests
{
    [Fact]
    public void Whichever_island_is_the_kings_its_crown_and_owner_stay_clear_of_the_kings_card()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        a.StartSteal(22000);
        var islands = a.Raids.StealScreen.cashKingIslands;

        // The reveal puts the crown over the king's island, which may be any of the three, and names every owner.
        a.Player.Run(() =>
        {
            foreach (var island in islands)
            {
                island.ownerName.Text = "Bartholomew";
                island.ownerName.Node.SetActive(true);
                island.ShowCrown();
            }
        });
        a.Player.Advance(1);
        var card = Box(a, a.Finger.Find("KingPanel")!);
        var touching = islands
            .SelectMany(i => new[] { i.crown, i.ownerName.Node })
            .Where(part => Overlap(Box(a, part), card))
            .Select(part => $"{part.Parent!.Name}/{part.Name}");

        Assert.Empty(touching);
    }

    [Fact]
    public void The_pick_buttons_keep_their_size_through_a_press_and_into_the_next_steal()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        Vector3 Sizes() =>
            a.Player.Run(() =>
                a.Raids.StealScreen.cashKingIslands.Select(i => i.chooseButton.Node.Scale).Aggregate(Vector3.Max)
            );

        a.StartSteal(22000);
        var first = Sizes();
        a.Pick(king: false);
        a.Collect();
        a.StartSteal(22000);

        Assert.Equal(first, Sizes());
    }

    /// <summary>A node's rectangle on the canvas, from its corners as drawn.</summary>
    private static RectF Box(RaidPlayer a, Node node)
    {
        var rect = a.Player.Run(() => node.Rect);
        var corners = new[] { rect.Min, rect.Max, new(rect.X, rect.Top), new(rect.Right, rect.Y) }
            .Select(corner => a.Finger.PointOf(node, corner))
            .ToList();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
