namespace Spindrift.Testing.Soak;

// The keys and chests, played on purpose: the random taps seldom go through a whole chest.
public sealed partial class SoakRun
{
    /// <summary>The chest popup's and the treasure room's controls, in the order a player goes through them.</summary>
    private static readonly string[] ChestControls =
    [
        "CardTap",
        "NoThanks",
        "FailedOk",
        "WatchVideo",
        "OpenNow",
        "OpenLater",
        "DiscardConfirm",
        "Swap",
        "SlotPicture0",
        "SlotPicture1",
        "SlotPicture2",
        "SlotPicture3",
        "DiscardBack",
        "ClaimKeys",
        "ChestSlot0",
        "ChestSlot1",
        "ChestBack",
    ];

    private static readonly (string Control, double Share)[] ChestPreferences =
    [
        ("DiscardConfirm", 0.6),
        ("OpenLater", 0.7),
        ("CardTap", 0.9),
    ];

    /// <summary>
    /// Taps one of the chest controls on screen, picked at random; with none showing, builds on the island to spend
    /// coins toward the next chest, or goes to the treasure room through the side menu.
    /// </summary>
    private void Chests()
    {
        var shown = ChestControls.Where(_game.Finger.CanTap).ToList();
        // Mostly kept for later, so that the slots fill and a chest comes to be swapped or discarded.
        foreach (var (control, share) in ChestPreferences)
            if (shown.Contains(control) && _random.NextDouble() < share)
            {
                TapNamed(control);
                return;
            }
        if (shown.Count > 0)
        {
            TapNamed(shown[_random.Next(shown.Count)]);
            return;
        }
        foreach (var way in (string[])["BuildButton", "Build0", "Build1", "Build2", "Build3", "Build4"])
            if (_random.Next(2) == 0 && _game.Finger.CanTap(way))
            {
                TapNamed(way);
                return;
            }
        TapNamed(_game.Finger.CanTap("MenuTreasure") ? "MenuTreasure" : "Menu");
    }
}
