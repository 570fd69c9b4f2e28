namespace Spindrift.Engine.Ui;

/// <summary>Pointer up always goes to the node that took the pointer down, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
