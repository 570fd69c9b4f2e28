/*
 * Ties the effect names the game plays to effects that exist and can be seen, then checks where
 * the wheel's effects appear. NamesPlayed gathers names from the source text and from the shipped
 * configuration, so a new call or tier is covered without touching the test. The first test
 * compares those names with the registered ones and runs the recipes on a stage; the second plays
 * effects on a real wheel and then removes them.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Particles;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Hud;
using Spindrift.Testing;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Interface;

public sealed partial class EffectsCatalogueTests
{
    /// <summary>
    /// Finds a name only where it is a plain string literal and the first argument. A name held in
    /// a variable or built at run time is not seen.
    /// </summary>
    [GeneratedRegex("""(?:\.Effect|PlayFX|PlayFXOnce|PlayFXOnScene|GetFXByName)\(\s*"(\w+)"\s*[,)]""")]
    private static partial Regex PlayedInCode();

    /// <summary>Every effect name written in the game's code, and those its result tiers name.</summary>
    private static SortedSet<string> NamesPlayed()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // The tests run from their build folder, so the search climbs until it meets the folder
        // that holds the solution file.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Spindrift.slnx")))
            root = root.Parent;
        Assert.NotNull(root);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (
            var file in Directory.EnumerateFiles(
                Path.Combine(root.FullName, "src", "Spindrift.Game"),
                "*.cs",
                SearchOption.AllDirectories
            )
        )
        foreach (Match match in PlayedInCode().Matches(File.ReadAllText(file)))
            names.Add(match.Groups[1].Value);
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(Content.Folder, "config", "game.json")));
        foreach (var tier in TiersOf(config.RootElement))
        {
            if (tier.TryGetProperty("ResultFX", out var result) && result.GetString() is { Length: > 0 } name)
                names.Add(name);
            if (tier.TryGetProperty("OtherFX", out var others))
                foreach (var other in others.EnumerateArray())
                    names.Add(other.GetString()!);
        }
        return names;
    }

    /// <summary>
    /// Walks the whole configuration, since tiers may sit at any depth. An object with a ResultFX
    /// is returned as it is and not searched further, and one that has only an OtherFX is passed
    /// over.
    /// </summary>
    private static IEnumerable<JsonElement> TiersOf(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object when element.TryGetProperty("ResultFX", out _) => [element],
            JsonValueKind.Object => element.EnumerateObject().SelectMany(p => TiersOf(p.Value)),
            JsonValueKind.Array => element.EnumerateArray().SelectMany(TiersOf),
            _ => [],
        };

    [Fact]
    public void Every_name_the_game_plays_has_an_effect_and_every_effect_shows_particles_from_real_pictures()
    {
        using var stage = new InterfaceStage();
        var hud = stage.Run(() =>
        {
            var parts = TopHud.Build(new FixedWallet());
            stage.Canvas.Add(parts);
            return parts.Handler.Effects!;
        });
        var registered = hud.fxList.Select(f => f.fxName).Concat(EffectCatalogue.All.Select(e => e.Name)).ToHashSet();
        var played = NamesPlayed();
        // Guards the scan itself: had it found nothing, the comparison below would pass on an
        // empty set.
        Assert.Contains("CoinsBig", played);
        var unknown = played.Except(registered).ToList();
        Assert.Empty(unknown);

        // Hud effects without a template have no recipe to build, so OfType drops their nulls, and
        // Distinct runs a shared recipe once.
        var recipes = EffectCatalogue
            .All.Select(e => e.Recipe)
            .Concat(hud.fxList.Select(f => f.particleObjTemplate).OfType<string>())
            .Distinct()
            .ToList();
        var systems = stage.Run(() =>
            recipes
                .Select(recipe =>
                {
                    var system = new ParticleSystem(recipe);
                    stage.Canvas.Add(new Node(recipe).With(system));
                    return system;
                })
                .ToList()
        );
        stage.Seconds(0.25);
        // The picture is thrown away; drawing is what makes the systems use their pictures, so
        // that errors logged on the way reach the last assert.
        stage.Host.Enter(() => new Renderer().Snapshot(stage.Host, 90, 160).Dispose());

        // Collects recipe names instead of asserting one by one, so a failure lists all the
        // recipes that showed no particle after a quarter of a second.
        var silent = systems.FindAll(s => s.Count == 0).ConvertAll(s => s.Effect);
        Assert.Empty(silent);
        Assert.Empty(stage.Host.Log.Errors);
    }

    [Fact]
    public void The_wheel_plays_each_cue_on_its_part_and_stops_listening_when_its_screen_goes()
    {
        using var wheel = new WheelStage();
        WheelEffects? effects = null;
        wheel.Run(() => effects = WheelEffects.Attach(wheel.Parts, wheel.Cues));
        wheel.NextSpinsLandOn("Gold6");
        wheel.Finger.Tap("Spin");
        wheel.UntilIdle();
        Assert.Contains("fx:SpinWheel", wheel.Cues.History);
        Assert.Empty(wheel.Host.Log.Errors);

        // Three ways to be placed: the press appears at the spin button, the trail becomes a child
        // of the cannon ball and so moves with it, and the sparkles stand at the point given.
        Node? press = null;
        Node? trail = null;
        Node? spot = null;
        wheel.Run(() =>
        {
            press = effects!.stage.Play("SpinButtonPress");
            trail = effects.stage.Play("cannonBall_attack");
            spot = effects.stage.PlayAt("Sparkles", new Vector3(-120, 300, 0));
        });
        wheel.Frames(2);
        var button = wheel.Parts.view.spinButton.Node.WorldPosition;
        Assert.Equal((button.X, button.Y), (press!.WorldPosition.X, press.WorldPosition.Y));
        Assert.Same(wheel.Parts.deck.cannonBall, trail!.Parent);
        Assert.Equal((-120f, 300f), (spot!.WorldPosition.X, spot.WorldPosition.Y));

        // The cue is raised a frame after the effects are gone. A handler still subscribed would
        // act on destroyed nodes, which the empty error log rules out.
        wheel.Run(() => effects!.Node.Destroy());
        wheel.Frames(1);
        wheel.Run(() => wheel.Cues.Effect("Confetti"));
        Assert.Empty(wheel.Host.Log.Errors);
    }
}
