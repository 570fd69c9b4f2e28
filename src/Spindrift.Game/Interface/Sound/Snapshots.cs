/*
 * Names the mixer snapshots as constants, so that callers of the sound manager's transitions and
 * the list it checks them against share one spelling.
 */
namespace Spindrift.Game.Interface.Sound;

/// <summary>The mixer snapshots the game switches between.</summary>
public static class Snapshots
{
    /// <summary>
    /// Also the fallback: TransitionBackSnapshot goes here when no earlier snapshot is kept.
    /// </summary>
    public const string Default = "Default";
    public const string GenericOverlay = "Generic Overlay";
    public const string Menu = "Menu";
    public const string ShopScreen = "Shop Screen";
    public const string ShopScreenOverlay = "Shop Screen Overlay";
    public const string MyIslands = "My Islands";
    public const string MyIslandsOverlay = "My Islands Overlay";
    public const string Battle = "Battle";
    public const string Steal = "Steal";
    public const string ChestPopUp = "Chest Pop Up";
    public const string OpenChestOverlay = "Open Chest Overlay";
    public const string TreasureRoom = "Treasure Room";
    public const string PetPopUp = "Pet Pop Up";

    /// <summary>
    /// SoundManager.availableSnapshots starts from this list, and a name missing from it is logged
    /// and refused, so a new constant belongs here too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Default,
        GenericOverlay,
        Menu,
        ShopScreen,
        ShopScreenOverlay,
        MyIslands,
        MyIslandsOverlay,
        Battle,
        Steal,
        ChestPopUp,
        OpenChestOverlay,
        TreasureRoom,
        PetPopUp,
    ];
}
