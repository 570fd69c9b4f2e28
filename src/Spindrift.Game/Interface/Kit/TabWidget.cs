/*
 * Bundles a tab's nodes and repaints them when the choice changes; SetActive touches only the
 * picture and lettering, so the caller decides which tab is chosen.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;

namespace Spindrift.Game.Interface.Kit;

/// <summary>A tab of a tab row: raised and gold while chosen, wooden otherwise.</summary>
public sealed record TabWidget(Node Node, Button Button, Image Art, Label Text) : IWidget
{
    public const string ActivePicture = "ui/tab-active";
    public const string IdlePicture = "ui/tab-idle";

    public static implicit operator Node(TabWidget widget) => widget.Node;

    public void SetActive(bool active)
    {
        Art.PictureKey = active ? ActivePicture : IdlePicture;
        // Takes the size of the picture just set, so it has to follow the PictureKey change.
        Art.NativeSize();
        Text.Look = active
            ? Lettering.Look(Palette.Gold.Outline, Color.White)
            : Lettering.Look(Palette.Wood.Outline, Palette.Sand.Highlight);
    }
}
