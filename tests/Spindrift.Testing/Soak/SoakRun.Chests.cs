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

    /// <summary>
    /// One player in three hoards chests: given coins once to spend and a few chests already stored, it builds on
    /// every so often and keeps what it wins, so the four slots fill and a fifth chest comes to be swapped or
    /// discarded.
    /// </summary>
    private const int HoarderEvery = 3;

    /// <summary>A hoarder's coins: ten chests' worth on the first island, less than the island's whole price.</summary>
    private const double HoardCoins = 1_000_000;

    /// <summary>The chests a hoarder has stored when its hoard is granted.</summary>
    private static readonly Spindrift.Protocol.Records.Chest[] HoardedChests =
    [
        Spindrift.Protocol.Records.Chest.Wood,
        Spindrift.Protocol.Records.Chest.Silver,
        Spindrift.Protocol.Records.Chest.Wood,
    ];

    /// <summary>One action in this many of a hoarder's is a hoarding one.</summary>
    private const int HoardActionEvery = 6;

    /// <summary>
    /// What a hoarder leaves alone so that its slots fill: the stored chests of the treasure room, and opening a won
    /// chest that it may keep instead. A chest that can only be opened, such as an island's, it opens.
    /// </summary>
    private IEnumerable<string> HoarderSkips(IReadOnlyCollection<string> shown) =>
        !Hoards ? []
        : shown.Contains("OpenLater") ? ["OpenNow", "ChestSlot0", "ChestSlot1"]
        : ["ChestSlot0", "ChestSlot1"];

    private static readonly string[] BuildWays = ["BuildButton", "Build0", "Build1", "Build2", "Build3", "Build4"];

    /// <summary>A spree's buildings, the wait for a chest that a purchase wins, and the taps to play it through.</summary>
    private const int SpreeBuildings = 4;
    private const double ChestDueSeconds = 6;
    private const int ChestSteps = 12;
    private const double SpreeStepSeconds = 1.5;
    private const int IslandTries = 4;

    private bool _hoardGranted;

    private bool Hoards => _options.Seed % HoarderEvery == 0;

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
        shown = [.. shown.Except(HoarderSkips(shown))];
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
        foreach (var way in BuildWays)
            if (_random.Next(2) == 0 && _game.Finger.CanTap(way))
            {
                TapNamed(way);
                return;
            }
        TapNamed(_game.Finger.CanTap("MenuTreasure") ? "MenuTreasure" : "Menu");
    }

    /// <summary>
    /// A hoarder's step: the coins granted once (the game started again to read them); then, unless a chest waits on
    /// the screen, a short building spree: to the island, the build list, a few buildings bought, and each chest
    /// won played through as any player meets it.
    /// </summary>
    private void Hoard()
    {
        var id = _game.PlayerId;
        if (!_hoardGranted && id.Length > 0 && StoredWallet(id).Cash < HoardCoins)
        {
            _hoardGranted = true;
            Note($"granted {HoardCoins} coins and {HoardedChests.Length} stored chests to hoard chests");
            _world.Grant(id, 0, HoardCoins);
            // Earlier play left chests in the slots, so that a few wins fill them and one more meets the discard.
            _world.StoreChests(id, HoardedChests);
            Restart("to read the hoard's coins");
            StartUp();
            return;
        }
        if (Shown(ChestControls))
        {
            Chests();
            return;
        }
        // A swipe while the wheel's result still plays is not taken; the player tries again a moment later.
        for (var tries = 0; tries < IslandTries && !Shown(BuildWays); tries++)
        {
            Note("swipe towards the island");
            _game.Finger.Swipe(new(560, 640), new(160, 640));
            _game.Seconds(SpreeStepSeconds);
        }
        for (var bought = 0; bought < SpreeBuildings && !Failed; bought++)
        {
            // The build list closes with each purchase; it is opened again for the next.
            TapIfShown("BuildButton");
            if (BuildWays.Skip(1).Where(_game.Finger.CanTap).ToList() is not [_, ..] ways)
                return;
            TapNamed(ways[_random.Next(ways.Count)]);
            _game.Seconds(ChestDueSeconds);
            for (var step = 0; step < ChestSteps && Shown(ChestControls); step++)
            {
                Chests();
                _game.Seconds(SpreeStepSeconds);
            }
        }
    }

    private bool Shown(IEnumerable<string> names) => names.Any(_game.Finger.CanTap);

    private void TapIfShown(string name)
    {
        if (!_game.Finger.CanTap(name))
            return;
        TapNamed(name);
        _game.Seconds(SpreeStepSeconds);
    }
}
