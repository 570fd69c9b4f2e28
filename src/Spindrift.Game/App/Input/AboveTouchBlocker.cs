using Spindrift.Engine.Ui;

namespace Spindrift.Game.App;

/// <summary>
/// Lifts its node above the full touch blocker while that blocker is up and its screen is in view, and leaves it in
/// its own place in the drawing order otherwise: for what a full block leaves to tap, which must not float over other
/// screens the rest of the time.
/// </summary>
public sealed class AboveTouchBlocker : MVCElement
{
    /// <summary>The node's own canvas, sorted above the blocker; switched on only while the block lasts.</summary>
    public required Canvas canvas { get; init; }

    /// <summary>Whether the node's own screen is the one in view; a screen sliding away takes the node with it.</summary>
    public Func<bool> inView { get; init; } = static () => true;

    protected override void OnEnable() => Follow();

    protected override void OnDisable() => canvas.Enabled = false;

    // Checked every frame before drawing: the block and the screen in view change in either order within a move.
    protected override void LateUpdate() => Follow();

    private void Follow() =>
        canvas.Enabled = scene?.hudManager?.interactionManager?.m_touchState.touchBlocker == true && inView();
}
