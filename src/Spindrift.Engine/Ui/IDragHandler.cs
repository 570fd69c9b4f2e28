/*
 * Receives a drag once the held pointer passes `EventSystem.DragThreshold`; `OnDrag` follows
 * `OnBeginDrag` within the same move.
 */
namespace Spindrift.Engine.Ui;

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
