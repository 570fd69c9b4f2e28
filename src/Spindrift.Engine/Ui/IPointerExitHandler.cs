/*
 * Tells a node the pointer left its whole subtree; moving between its children raises nothing.
 */
namespace Spindrift.Engine.Ui;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
