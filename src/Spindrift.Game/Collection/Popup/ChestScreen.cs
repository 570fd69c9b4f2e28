namespace Spindrift.Game.Collection.Popup;

/// <summary>What opened the chest popup; it decides what shows, whether the chests are free and how it closes.</summary>
public enum ChestScreen
{
    TREASURE = 0,
    GENERAL = 1,
    MYSTERY = 2,
    PET = 3,
    OLDINVENTORY = 4,
}
