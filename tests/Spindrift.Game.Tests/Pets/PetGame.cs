using Spindrift.Game.Data.Records;
using Spindrift.Game.Pets;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Pets;

/// <summary>A started game and the pets' moves as a player makes them.</summary>
internal sealed class PetGame(Player player)
{
    public Player Player { get; } = player;

    public PetsParts Parts => Player.Run(() => Player.InMain<Game.App.HUDManager>().parts.Get<PetsParts>());

    public int StoredLevel(string pet) => Player.Stored["Pets"]![pet]!["Level"]!.GetValue<int>();

    public double StoredResource(string key) => Player.Stored["UserResources"]![key]?.GetValue<double>() ?? 0;

    public PetQuest? StoredSlot(PetType pet) =>
        Player.Stored["UserQuests"]!["PetQuestList"]![pet.ToString()] is { } slot
            ? new PetQuest
            {
                Id = slot["Id"]?.GetValue<string>(),
                Progression = slot["Progression"]?.GetValue<int>() ?? 0,
                ReloadTimer = slot["ReloadTimer"]?.GetValue<double>() ?? 0,
            }
            : null;

    /// <summary>Taps through the side menu into the pet list, and waits for its cards.</summary>
    public void OpenList()
    {
        Player.Until(() => Player.Finger.CanTap("Menu"));
        Player.Finger.Tap("Menu");
        Player.Until(() => Player.Finger.CanTap("MenuPets"));
        Player.Finger.Tap("MenuPets");
        Player.Until(() => Player.Finger.CanTap("PetCardPig"));
        Player.Advance(1);
    }

    public void OpenRoom(PetType pet)
    {
        Player.Finger.Tap("PetCard" + pet);
        Player.Until(() => Player.Finger.CanTap("PetSelect") || Player.Finger.CanTap("PetLevelUp"));
        // The room grows into place before its buttons stand still under a finger.
        Player.Advance(1);
    }

    /// <summary>Opens the missions panel by its side button and waits for its items.</summary>
    public void OpenMissions()
    {
        Player.Until(() => Player.Finger.CanTap("MissionsButton"));
        Player.Finger.Tap("MissionsButton");
        Player.Until(() => Player.Run(() => Parts.Missions.IsOpen));
        Player.Advance(2);
    }

    public static Profile OnIsland(int island) => Players.OnIsland(island) with { Spins = 200, Cash = 5_000_000 };
}
