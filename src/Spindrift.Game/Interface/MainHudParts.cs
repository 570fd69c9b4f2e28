/*
 * Hands the pieces that MainHud.Build has put on the canvas back to its caller, the same instances
 * it gives to a HUDManager when there is one.
 */
using Spindrift.Game.Interface.Hud;
using Spindrift.Game.Interface.Messages;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Settings;

namespace Spindrift.Game.Interface;

public sealed record MainHudParts(
    TopHudParts Top,
    MainOptionsHUDHandler Menu,
    UpperMessagesHUD Banners,
    LowerMessageBoxPopUp BottomMessageBox,
    PopUpsHandler PopUps,
    SettingsHUDHandler Settings,
    RateUsHUDHandler RateUs,
    DecisionPopupHUDHandler Decision,
    Unlocks.FeatureUnlockedHUDHandler Unlocks
);
