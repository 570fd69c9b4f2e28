using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

/// <summary>Every label a player meets, in both languages: its words fit its box, and a box on a ribbon or a
/// button's dome keeps them on the picture's face.</summary>
public sealed class LabelFitPlayTests : IDisposable
{
    /// <summary>Canvas units a glyph's edge may pass the face by: the stroke's half width.</summary>
    private const float Slack = 3;

    private readonly TempFolder _folder = new();

    [Fact]
    public void Every_label_of_every_screen_fits_its_box_and_stays_on_its_picture_in_english_and_portuguese()
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);

        var found = Walk(game, "en");
        game.Finger.Tap("Menu");
        game.Frames(70);
        game.Finger.Tap("MenuSettings");
        game.Until(() => game.Finger.CanTap("LanguageNext"), "the settings popup");
        game.Frames(30);
        game.Finger.Tap("LanguageNext");
        game.Until(() => game.Reads("Title") == "Definições" && game.Finger.CanTap("Close"), "the switch");
        game.Frames(10);
        found.AddRange(Look(game, "pt settings"));
        game.Finger.Tap("Close");
        game.Frames(60);
        found.AddRange(Walk(game, "pt"));

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>The wheel, the side menu, the island and its build list, back at the wheel at the end.</summary>
    private static List<string> Walk(GameStart game, string language)
    {
        var found = Look(game, $"{language} wheel");
        game.Finger.Tap("Menu");
        game.Frames(70);
        found.AddRange(Look(game, $"{language} menu"));
        game.Finger.Tap("MenuWheel");
        game.Frames(70);
        game.SwipeScreens(toLeft: true);
        game.Frames(60);
        found.AddRange(Look(game, $"{language} island"));
        game.Finger.Tap("BuildButton");
        game.Frames(60);
        found.AddRange(Look(game, $"{language} build"));
        game.Finger.Tap("CloseBuild");
        game.Frames(60);
        game.SwipeScreens(toLeft: false);
        game.Frames(60);
        return found;
    }

    private static List<string> Look(GameStart game, string where)
    {
        var found = new List<string>();
        game.Run(() =>
        {
            foreach (var scene in game.Host.Scenes.Loaded.Prepend(game.Host.Scenes.Persistent))
            foreach (var root in scene.Roots)
            foreach (var node in root.SelfAndDescendants(includeInactive: false))
                if (node.GetComponent<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label)
                    found.AddRange(Faults(label).Select(f => $"{where} {node.Name}: '{label.Text}' {f}"));
            return true;
        });
        return found;
    }

    private static IEnumerable<string> Faults(Label label)
    {
        if (!InterfaceStage.Fits(label))
            yield return "does not fit its box";
        if (label.Block.FittedSize < Lettering.MinSize)
            yield return $"shrinks to {label.Block.FittedSize:0} units";
        if (Picture(label.Node) is not { } key || label.Node.Parent is not { } parent)
            yield break;
        if (LetteringFace.In(parent, key) is not { } face)
            yield break;
        var rect = label.Node.Rect;
        foreach (var line in label.Block.Lines)
        {
            var left = Vector3.Transform(new Vector3(rect.X + line.X, 0, 0), label.Node.LocalMatrix).X;
            var right = Vector3.Transform(new Vector3(rect.X + line.X + line.Width, 0, 0), label.Node.LocalMatrix).X;
            if (left < face.X - Slack || right > face.Right + Slack)
                yield return $"runs off {key} ({left:0} to {right:0} on a face of {face.X:0} to {face.Right:0})";
        }
    }

    /// <summary>The picture a label is lettered on: its parent's own, or the parent's art beside it.</summary>
    private static string? Picture(Node label) =>
        label.Parent is not { } parent ? null
        : parent.GetComponent<Image>()?.PictureKey is { } own ? own
        : parent.Children.FirstOrDefault(c => c.Name == "Art")?.GetComponent<Image>()?.PictureKey;

    public void Dispose() => _folder.Dispose();
}
