using Spindrift.Engine;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Shop.Views;

/// <summary>
/// Lets a list be dragged from anywhere on it: a press on a card or a picture lands here, so that the list's scroll
/// takes the drag that follows, as it does one that starts on a button.
/// </summary>
public sealed class ListGrip : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer) { }
}
