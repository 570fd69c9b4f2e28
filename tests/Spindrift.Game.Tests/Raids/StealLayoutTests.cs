/*
 * Measures the steal screen as it is drawn, on a canvas whose Y grows upwards. Each test starts a
 * steal in a world of its own, brings the screen to the moment in question and compares positions,
 * sizes or boxes. Box and Ground turn a node's own corners into canvas rectangles through
 * Finger.PointOf, and Overlap tells whether two such rectangles meet. Node state is read inside
 * Player.Run, and time passes only through the player's steps, so values meant as a baseline must
 * be taken before the next step.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Raids;

public sealed class StealLayoutTests
{
    /// <summary>The railing's top and the horizon on the canvas, up from its foot: the band of water the steal shows.</summary>
    private const float Railing = 413;
    private const float Horizon = 560;

    [Fact]
    public void The_islands_sit_on_the_water_at_a_readable_size_and_stay_put_through_the_reveal_with_the_name_over_the_pet()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        a.StartSteal(22000);
        var islands = a.Raids.StealScreen.cashKingIslands;
        List<(Vector3 Position, Vector3 Scale)> Poses() =>
            a.Player.Run(() => islands.Select(i => (i.island.Node.WorldPosition, i.island.Node.Scale)).ToList());
        // The baseline has to be taken before the pick, as the reveal that follows must not move
        // or scale any island.
        var before = Poses();
        // A ground box's Y is its lower edge, which is the shore that must lie between railing and
        // horizon.
        var shores = islands.Select(i => Ground(a, i)).Select(g => g.Y).ToList();
        // The island's own width times its scale gives the width as shown: 400 at a scale of 0.55
        // is 220, within the 200 to 240 asked for below.
        var widths = a.Player.Run(() =>
            islands.Select(i => Game.Islands.Looks.IslandFit.Extent(i.island)!.Value.Width * i.island.Node.Scale.X)
        );

        a.Pick(king: true);
        var during = new List<(Vector3, Vector3)>();
        // Eighteen steps of half a second cover nine seconds of the reveal. The poses are compared
        // exactly, and a changed one is kept so that a failure shows where the island went.
        for (var step = 0; step < 18; step++)
        {
            a.Player.Advance(0.5);
            if (!Poses().SequenceEqual(before))
                during.Add(Poses().First(p => !before.Contains(p)));
        }

        Assert.All(shores, shore => Assert.InRange(shore, Railing, Horizon));
        Assert.All(widths, width => Assert.InRange(width, 200, 240));
        Assert.Empty(during);
        var king = a.Player.Run(() => islands.First(i => i.isCashKing));
        var pet = a.Player.Run(() => a.Wheel.deck.pet);
        Assert.True(a.Player.Run(() => pet.IsAway), "the pet stayed on the deck");
        // The ears are the point one standing height above the pet's origin, brought to the
        // canvas. The name's lower edge has to be above it, which means something only while the
        // pet is away on the island.
        var ears = a.Finger.PointOf(pet.Node, new Vector2(0, Game.Wheel.Deck.PetView.StandingHeight)).Y;
        var name = Box(a, king.ownerName.Node);
        Assert.True(name.Y > ears, $"the owner's name reaches down to {name.Y}, the pet's ears are up to {ears}");
    }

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
            // Every island gets a crown and a long name, so one run covers all the places the king
            // may have.
            foreach (var island in islands)
            {
                island.ownerName.Text = "Bartholomew";
                island.ownerName.Node.SetActive(true);
                island.ShowCrown();
            }
        });
        a.Player.Advance(1);
        var card = Box(a, a.Finger.Find("KingPanel")!);
        // Parts are reported as parent and node name, so a failure tells which island's crown or
        // name touches the card.
        var touching = islands
            .SelectMany(i => new[] { i.crown, i.ownerName.Node })
            .Where(part => Overlap(Box(a, part), card))
            .Select(part => $"{part.Parent!.Name}/{part.Name}");

        Assert.Empty(touching);
    }

    [Fact]
    public void The_easy_steal_banner_takes_the_titles_place_clear_of_the_card_and_the_islands_and_gives_it_back()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        a.StartSteal(22000);
        var screen = a.Raids.StealScreen;

        a.TapWhenReady("PowerUpButton");
        a.Player.Until(() => a.Status == 22100);
        // The banner is measured 0.4 s after the status changes, while it is up. Its state is kept
        // in shown, because two seconds later banner and title have changed places again.
        a.Player.Advance(0.4);
        var banner = Box(a, screen.easyStealText);
        var shown = a.Player.Run(() => (screen.easyStealText.ActiveInHierarchy, screen.title.ActiveSelf));
        var touching = screen
            .cashKingIslands.Select(i => (i.Node.Name, Box: Ground(a, i)))
            .Append((Name: "KingPanel", Box: Box(a, a.Finger.Find("KingPanel")!)))
            .Where(part => Overlap(part.Box, banner))
            .Select(part => part.Name);
        a.Player.Advance(2);

        Assert.Equal((true, false), shown);
        Assert.Empty(touching);
        Assert.Equal((false, true), a.Player.Run(() => (screen.easyStealText.ActiveSelf, screen.title.ActiveSelf)));
    }

    [Fact]
    public void As_the_islands_sail_off_the_owners_names_go_with_them_at_their_size()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        a.StartSteal(22000);
        a.Pick(king: false);
        // Nine seconds let the reveal play out, so the height and position taken next are those of
        // a slot at rest.
        a.Player.Advance(9);
        var islands = a.Raids.StealScreen.cashKingIslands;
        var middle = islands[1];
        var atRest = Box(a, middle.ownerName.Node).Height;
        var startX = a.Finger.PointOf(middle.island.Node, Vector2.Zero).X;

        a.TapWhenReady("MessageOk");
        // Starting at zero makes a name that was never visible fail the lower bound on its height;
        // likewise furthest starts at the resting place, so a slot that never moved fails too.
        var tallest = 0f;
        var furthest = startX;
        var below = new List<string>();
        // The slots hold their place until the wheel comes back, then leave beside it: some five seconds in all.
        for (var frame = 0; frame < 300; frame++)
        {
            a.Player.Advance(1 / 60.0);
            // Frames in which the name is hidden count towards none of the measurements.
            if (!a.Player.Run(() => middle.ownerName.Node.ActiveInHierarchy))
                continue;
            tallest = MathF.Max(tallest, Box(a, middle.ownerName.Node).Height);
            var name = a.Finger.PointOf(middle.ownerName.Node, Vector2.Zero);
            var island = a.Finger.PointOf(middle.island.Node, Vector2.Zero);
            furthest = MathF.Max(furthest, island.X);
            if (name.Y <= island.Y)
                below.Add($"frame {frame}: name at {name.Y}, island at {island.Y}");
        }

        // The slot sailed off past the screen's right edge.
        Assert.InRange(furthest, Spindrift.Engine.Drawing.GameArea.CanvasSize.X, float.MaxValue);
        // The name may shrink by a tenth or grow by a twentieth: with 40 at rest, the tallest must
        // be between 36 and 42.
        Assert.InRange(tallest, atRest * 0.9f, atRest * 1.05f);
        Assert.Empty(below);
    }

    /// <summary>The box a steal island's ground, its tallest buildings included, fills on the canvas.</summary>
    private static RectF Ground(RaidPlayer a, Game.Wheel.Steal.CashKingIsland island)
    {
        var box = island.groundBox;
        var corners = new[] { box.Min, box.Max }.Select(corner => a.Finger.PointOf(island.Node, corner)).ToList();
        // Sorting each axis keeps width and height positive whichever way the corners land: (300,
        // 420) and (100, 500) give a box at (100, 420), 200 wide and 80 high.
        var min = Vector2.Min(corners[0], corners[1]);
        var max = Vector2.Max(corners[0], corners[1]);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Fact]
    public void The_pick_buttons_keep_their_size_through_a_press_and_into_the_next_steal()
    {
        using var world = new World();
        var a = new RaidPlayer(world.Join("A"));
        // Vector3.Max works on each axis, so this is the largest scale among the buttons, and a
        // single one left enlarged by its press changes the result.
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
        // All four corners are needed: on a turned node any of them may be the outermost, and the
        // result is the upright box around them.
        var corners = new[] { rect.Min, rect.Max, new(rect.X, rect.Top), new(rect.Right, rect.Y) }
            .Select(corner => a.Finger.PointOf(node, corner))
            .ToList();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending at X
    /// 10 and one starting at 10 are clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
