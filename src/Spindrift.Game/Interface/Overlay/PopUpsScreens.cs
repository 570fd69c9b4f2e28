/*
 * Builds the screen fader and request spinner under a stretched holder node and hands both to the
 * PopUpsHandler that shows and hides them.
 */
using Spindrift.Engine;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Interface.Motion;

namespace Spindrift.Game.Interface.Overlay;

/// <summary>Builds the fader and the request spinner of a scene's popups holder.</summary>
public static class PopUpsScreens
{
    public static PopUpsHandler Build(Node parent)
    {
        var holder = new Node("PopUps");
        parent.Add(holder);
        holder.Stretch();
        var fader = Kit.Kit.Fill("ScreenFader", Palette.Iron.Outline.WithAlpha(0), catchesPointers: true);
        var spinner = new Node("RequestSpinner");
        var wheel = Kit.Kit.Picture("Spinner", "wheel/hub", 0.5f);
        spinner.Add(wheel);
        wheel.Node.AddComponent(new RotateAnimation { m_amount = -30, m_waitTime = 0.08f });
        holder.Add(fader, spinner);
        fader.Node.Stretch(-300, -300, -300, -300);
        // PopUpsHandler.IsFading reads this active flag, so the fader has to start inactive; left
        // active, it would also catch pointers while fully transparent.
        fader.Node.SetActive(false);
        spinner.SetActive(false);
        // The cast relies on the fill's image being its node's first component.
        var handler = new PopUpsHandler
        {
            screenFader = (Engine.Ui.Image)fader.Node.Components[0],
            loadingSpine = spinner,
        };
        holder.AddComponent(handler);
        return handler;
    }
}
