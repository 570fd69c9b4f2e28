/*
 * Holds a scene's interface handlers as settable references, so that code with the manager can
 * reach them. Each is nullable and has no initial value here, so a reader that comes before the
 * assignment finds null.
 */
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Overlay;

namespace Spindrift.Game.App;

/// <summary>The interface shell's parts of a scene's HUD, set by <see cref="Interface.MainHud"/>.</summary>
public partial class HUDManager
{
    public UpperHUDHandler? upperHUDHandler { get; set; }

    public UpperMessagesHUD? upperMessageHUDHandler { get; set; }

    public MainOptionsHUDHandler? mainOptionsHUDHandler { get; set; }

    public PopUpsHandler? popUpsHandler { get; set; }

    public FXManager? sceneFXManager { get; set; }

    public LowerMessageBoxPopUp? bottomMessageBox { get; set; }

    public DecisionPopupHUDHandler? decisionPopup { get; set; }
}
