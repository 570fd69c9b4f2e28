using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// The scene's views. Each feature adds its own references in a partial file of its own; all are set when the
/// scene is built.
/// </summary>
public partial class MVCView : MVCElement
{
    /// <summary>The scene's main canvas.</summary>
    public Node? canvas { get; set; }

    public Node? IngameplayView { get; set; }
}
