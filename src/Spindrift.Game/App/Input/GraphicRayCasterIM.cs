using Spindrift.Engine.Ui;

namespace Spindrift.Game.App;

/// <summary>Switches its canvas's hit testing off while a touch blocker is up.</summary>
public sealed class GraphicRayCasterIM : MVCElement
{
    private Canvas? _raycaster;

    protected override void OnEnable() => TouchBlockSignal.For(Host).OnTouchBlock += OnTouchBlock;

    protected override void OnDisable() => TouchBlockSignal.For(Host).OnTouchBlock -= OnTouchBlock;

    private void OnTouchBlock(bool blocked)
    {
        _raycaster ??= Node.GetComponent<Canvas>();
        if (_raycaster is not null)
            _raycaster.HitTesting = !blocked;
    }
}
