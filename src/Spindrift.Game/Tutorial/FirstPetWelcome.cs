using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Deck;
using PetController = Spindrift.Game.Pets.PetController;

namespace Spindrift.Game.Tutorial;

/// <summary>
/// The first play's last gift: the pig joins the player with its page in the feature-unlocked popup. It is owed
/// from the moment normal play is stored until that page has shown, so that a newcomer who leaves on the linking
/// popup meets the pig at the next start instead of never.
/// </summary>
public static class FirstPetWelcome
{
    private const string OwedKey = "FirstPetWelcomeOwed";
    private const string PigUnlockedText = "unlocked_desc_pig";

    private static string PlayerId => GamesparksPlugin.Instance.UserID;

    /// <summary>Whether this device's player is still owed the pig's page.</summary>
    public static bool IsOwed => PlayerId.Length > 0 && Host.Running.Preferences.GetString(OwedKey) == PlayerId;

    /// <summary>The pig's page is owed to this device's player from now on, until it shows.</summary>
    public static void Owe()
    {
        var preferences = Host.Running.Preferences;
        preferences.SetString(OwedKey, PlayerId);
        preferences.Save();
    }

    /// <summary>
    /// The pig is unlocked if it is still locked, made the active pet, its page shown, and on the deck as the page
    /// closes; <paramref name="done"/> runs then. It uses nothing of the tutorial, which may be gone.
    /// </summary>
    public static void Give(PetController? pets, DeckView deck, Action? done)
    {
        void ShowPet()
        {
            Host.Running.Preferences.DeleteKey(OwedKey);
            deck.pet.SetPetAnimation("Steal_Pos", 0, "");
            deck.pet.ActivatePet();
            done?.Invoke();
        }
        var pages = MVCApplication.Running.hudManager?.parts.Find<Collection.CollectionParts>()?.UnlockPages;
        if (pets is null || pages is null)
        {
            ShowPet();
            return;
        }
        void Welcome()
        {
            pets.User.activePet = PetType.Pig;
            pets.SwitchPet(PetType.Pig, () => pages.ShowPetUnlocked(PetType.Pig, PigUnlockedText, ShowPet));
        }
        // Levelling an unlocked pet costs tokens; only a locked pig is unlocked here.
        if (pets.CheckUnlockPet(PetType.Pig))
            pets.LevelUpPet(PetType.Pig, (_, _, _) => Welcome());
        else
            Welcome();
    }
}
