/*
 * Receives the press on the nearest handling node upwards, which `EventSystem` then remembers for
 * pointer up.
 */
namespace Spindrift.Engine.Ui;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
