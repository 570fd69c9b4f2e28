/*
 * Receives wheel notches in `pointer.Scroll`, on the nearest handling node at or above the hit.
 */
namespace Spindrift.Engine.Ui;

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
