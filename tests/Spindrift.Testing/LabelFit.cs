using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Kit;

namespace Spindrift.Testing;

/// <summary>
/// Finds the visible labels whose words do not fit: too long for their box at the smallest size, or lettered on
/// a ribbon or a button's dome and running off the picture's face.
/// </summary>
public static class LabelFit
{
    /// <summary>Canvas units a glyph's edge may pass the face by: the stroke's half width.</summary>
    private const float Slack = 3;

    /// <summary>Each visible label that does not fit, as "name: 'text' why".</summary>
    public static List<string> On(Host host)
    {
        var found = new List<string>();
        host.Enter(() =>
        {
            foreach (var scene in host.Scenes.Loaded.Prepend(host.Scenes.Persistent))
            foreach (var root in scene.Roots)
            foreach (var node in root.SelfAndDescendants(includeInactive: false))
                if (node.GetComponent<Label>() is { IsActiveAndEnabled: true, Text.Length: > 0 } label)
                    found.AddRange(Faults(label).Select(f => $"{node.Name}: '{label.Text}' {f}"));
        });
        return found;
    }

    private static IEnumerable<string> Faults(Label label)
    {
        var rect = label.Node.Rect;
        label.Block.SetBox(rect.Width, rect.Height);
        if (!label.Block.Fits)
            yield return "does not fit its box";
        if (label.Block.FittedSize < Lettering.MinSize)
            yield return $"shrinks to {label.Block.FittedSize:0} units";
        if (Picture(label.Node) is not { } key || label.Node.Parent is not { } parent)
            yield break;
        if (LetteringFace.In(parent, key) is not { } face)
            yield break;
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
}
