using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Chests, keys, pets, pet missions and the missions' rewarded-ad allowance.</summary>
internal static class CollectionEvents
{
    private const int MaxSlots = 5;
    private const int MaxPetLevel = 50;
    private const int MaxKeys = 1000;

    public static void Register(EventTable t) =>
        t.Add("UpdateRegularChests", UpdateRegularChests)
            .Add("MoveOldChestsToRegularChest", MoveOldChests)
            .Add("SwapRegularChest", SwapChest)
            .Add("OpenChest", OpenOldChest)
            .Add("OpenRegularChest", OpenRegularChest)
            .Add("DiscardRegularChest", DiscardChest)
            .Add("UpdateKeys", UpdateKeys)
            .Add("LevelUpPet", LevelUpPet)
            .Add("SelectPet", SelectPet)
            .Add("SetPetQuest", SetPetQuest)
            .Add("UpdateUserAds", UpdateUserAds);

    private static Answer UpdateRegularChests(EventContext c)
    {
        var json = c.Json;
        var treasures = c.Me.Treasures;
        var won = Slots(json.Texts("ChestSlots"));
        treasures.MoneySpent = Math.Max(0, json.Number("MoneySpent"));
        treasures.IndexProgress = json.Int("IndexProgress", 0);
        foreach (var chest in won)
        {
            PlaceChest(treasures, chest);
        }
        return Treasures(c);
    }

    /// <summary>A won chest takes the first free slot; with none free it waits as one extra entry.</summary>
    private static void PlaceChest(Treasures treasures, string chest)
    {
        var free = treasures.ChestSlots.IndexOf("Empty");
        if (free >= 0)
        {
            treasures.ChestSlots[free] = chest;
        }
        else if (treasures.ChestSlots.Count < MaxSlots)
        {
            treasures.ChestSlots.Add(chest);
        }
    }

    private static Answer MoveOldChests(EventContext c)
    {
        var json = c.Json;
        var treasures = c.Me.Treasures;
        var changes = json.Ints("OldChests");
        if (changes.Count != ResourceKeys.ChestKinds.Count)
        {
            throw EventRefused.Bad("json.OldChests", "must hold one change per chest kind");
        }
        for (var kind = 0; kind < changes.Count; kind++)
        {
            treasures.Chests[kind] = Math.Max(0, treasures.Chests[kind] + changes[kind]);
        }
        foreach (var chest in Slots(json.Texts("RegularChests")))
        {
            PlaceChest(treasures, chest);
        }
        return Treasures(c);
    }

    private static Answer SwapChest(EventContext c)
    {
        var json = c.Json;
        var slots = c.Me.Treasures.ChestSlots;
        var old = json.Int("OldChest", 0, slots.Count - 1);
        var waiting = json.Int("NewChest", 0, slots.Count - 1);
        slots[old] = slots[waiting];
        slots.RemoveAt(waiting);
        return Treasures(c);
    }

    private static Answer OpenOldChest(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var grant = json.Wallet("UserResources");
        var keys = json.Int("Keys", 0);
        var changes = json.Ints("Chests");
        if (changes.Count != ResourceKeys.ChestKinds.Count || changes.Any(x => x is > 0 or < -1))
        {
            throw EventRefused.Bad("json.Chests", "must take at most one chest per kind");
        }
        for (var kind = 0; kind < changes.Count; kind++)
        {
            if (p.Treasures.Chests[kind] + changes[kind] < 0)
            {
                throw new EventRefused("INSUFFICIENT", $"no {ResourceKeys.ChestKinds[kind]} chest to open");
            }
            p.Treasures.Chests[kind] += changes[kind];
        }
        Rules.Spend(p, ResourceKeys.Keys, keys);
        Grant(p, grant);
        return Answer.New().Wallet(p);
    }

    private static Answer OpenRegularChest(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var grant = json.Wallet("UserResources");
        var chest = json.Text("Chest");
        var slot = p.Treasures.ChestSlots.IndexOf(chest);
        if (slot < 0)
        {
            throw new EventRefused("INSUFFICIENT", $"no {chest} chest in the slots");
        }
        Grant(p, grant);
        p.Treasures.ChestSlots[slot] = "Empty";
        return Answer.New().Wallet(p).With("Treasures", p.Treasures);
    }

    private static Answer DiscardChest(EventContext c)
    {
        var chest = c.Json.Text("Chest");
        var slots = c.Me.Treasures.ChestSlots;
        var slot = slots.LastIndexOf(chest);
        if (slot >= 0)
        {
            slots.RemoveAt(slot);
        }
        return Treasures(c);
    }

    /// <summary>Sets the key total and the crafting progress; the client counts the crafting time.</summary>
    private static Answer UpdateKeys(EventContext c)
    {
        var p = c.Me;
        p.UserResources[ResourceKeys.Keys] = c.Attributes.Int("intValue1", 0, MaxKeys);
        p.Treasures.KeySeconds = c.Attributes.Int("intValue2", 0);
        p.Treasures.LastInteraction = c.Now;
        return Answer.New().Wallet(p).With("Treasures", p.Treasures);
    }

    private static Answer LevelUpPet(EventContext c)
    {
        var p = c.Me;
        var pet = Pet(p, c.Json.Text("PetType"));
        pet.Level =
            pet.Level < MaxPetLevel
                ? pet.Level + 1
                : throw new EventRefused("TOP_LEVEL", $"{pet.PetType} is at the top level");
        return Answer.New().With("Pets", p.Pets).Wallet(p).NotPromoted();
    }

    private static Answer SelectPet(EventContext c)
    {
        var p = c.Me;
        var pet = Pet(p, c.Json.Text("PetType"));
        p.PlayerStatus.ActivePet =
            pet.Level > 0
                ? Enum.Parse<PetType>(pet.PetType)
                : throw new EventRefused("LOCKED", $"{pet.PetType} is locked");
        return Answer.New().With("PlayerStatus", p.PlayerStatus);
    }

    private static Answer SetPetQuest(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        var pet = Pet(p, json.Text("PetType"));
        var quest = json.Object("PetQuest");
        p.UserQuests.PetQuestList[pet.PetType] = new PetQuest
        {
            Id = quest.TextOr("Id", ""),
            Difficulty = quest.Int("Difficulty", 0, 2),
            Progression = quest.Int("Progression", 0),
            ReloadTimer = Math.Max(0, quest.Number("ReloadTimer")),
        };
        if (json.Bool("AdsSkipped"))
        {
            p.UserQuests.AdsAmountWatched += 1;
            p.UserQuests.AdsLastTimeWatched = c.Now;
        }
        return Answer.New().With("UserQuests", p.UserQuests);
    }

    /// <summary>The countdown of the rewarded-ad allowance ended: the allowance starts again.</summary>
    private static Answer UpdateUserAds(EventContext c)
    {
        var quests = c.Me.UserQuests;
        quests.AdsAmountWatched = 0;
        quests.AdsLastTimeWatched = c.Now;
        return Answer.New().With("UserQuests", quests);
    }

    private static Answer Treasures(EventContext c) => Answer.New().With("Treasures", c.Me.Treasures);

    private static void Grant(PlayerDocument p, OrderedDictionary<string, double> grant)
    {
        foreach (var (key, amount) in grant)
        {
            Rules.Change(p, key, amount);
        }
    }

    private static Pet Pet(PlayerDocument p, string name) =>
        p.Pets.TryGetValue(name, out var pet) ? pet : throw EventRefused.Bad("json.PetType", "is not a pet");

    private static List<string> Slots(List<string> names) =>
        names.All(ResourceKeys.SlotKinds.Contains)
            ? names
            : throw EventRefused.Bad("json", "names a chest kind that does not exist");
}
