/*
 * Receives a click after pointer up, if release finds the same handler node and no drag began.
 */
namespace Spindrift.Engine.Ui;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
