namespace Spindrift.Testing.Soak;

// The pets and their missions, played on purpose: a new guest has neither tokens nor missions, so the soak's
// operator grants a pet keeper's start once, and from then on the player levels, reads what a level opened, chooses,
// claims and skips.
public sealed partial class SoakRun
{
    /// <summary>The pet list's, the pet room's and the missions panel's controls.</summary>
    private static readonly string[] PetControls =
    [
        "PetLevelUp",
        "PetSelect",
        "PetCardPig",
        "PetCardFox",
        "MissionsButton",
        "MissionClaimPig",
        "MissionClaimFox",
        "MissionSkipGemsPig",
        "MissionSkipGemsFox",
        "MissionSkipVideoPig",
        "MissionSkipVideoFox",
        "UnlockedContinue",
    ];

    private static readonly (string Control, double Share)[] PetPreferences =
    [
        ("MissionClaimPig", 0.9),
        ("MissionClaimFox", 0.9),
        ("UnlockedContinue", 0.9),
        ("PetLevelUp", 0.8),
    ];

    private bool _petKeeper;

    private void Pets()
    {
        if (!_petKeeper && _game.PlayerId is { Length: > 0 } id)
        {
            _petKeeper = true;
            _world.MakePetKeeper(id);
            Restart("a pet keeper's start granted");
            return;
        }
        var shown = PetControls.Where(_game.Finger.CanTap).ToList();
        foreach (var (control, share) in PetPreferences)
            if (shown.Contains(control) && _random.NextDouble() < share)
            {
                TapNamed(control);
                return;
            }
        if (shown.Count > 0)
        {
            var control = shown[_random.Next(shown.Count)];
            if (control.StartsWith("MissionSkip", StringComparison.Ordinal))
                Tally.MissionSkips++;
            TapNamed(control);
            return;
        }
        TapNamed(_game.Finger.CanTap("MenuPets") ? "MenuPets" : "Menu");
    }
}
