/*
 * Tells a node, innermost first, that the pointer came over it or a descendant from outside.
 */
namespace Spindrift.Engine.Ui;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
