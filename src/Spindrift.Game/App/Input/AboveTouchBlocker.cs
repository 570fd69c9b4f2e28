using Spindrift.Engine.Ui;

namespace Spindrift.Game.App;

/// <summary>
/// Lifts its node above the full touch blocker while that blocker is up, and leaves it in its own place in the
/// drawing order otherwise: for what a full block leaves to tap, which must not float over other screens the rest of
/// the time.
/// </summary>
public sealed class AboveTouchBlocker : MVCElement
{
    /// <summary>The node's own canvas, sorted above the blocker; switched on only while the block lasts.</summary>
    public required Canvas canvas { get; init; }

    protected override void OnEnable()
    {
        TouchBlockSignal.For(Host).OnTouchBlock += OnTouchBlock;
        Follow();
    }

    protected override void OnDisable() => TouchBlockSignal.For(Host).OnTouchBlock -= OnTouchBlock;

    private void OnTouchBlock(bool blocked) => Follow();

    private void Follow() => canvas.Enabled = scene?.hudManager?.interactionManager?.m_touchState.touchBlocker == true;
}
