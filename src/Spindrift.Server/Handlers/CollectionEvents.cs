using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Collection;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>Chests, keys, pets, pet missions and the missions' rewarded-ad allowance.</summary>
internal static class CollectionEvents
{
    /// <summary>Chest slots of the treasure room; a won chest beyond them waits in the list for the player's choice.</summary>
    private const int Slots = 4;
    private const int MaxKeys = 1000;
    private const double MillisecondsPerSecond = 1000;

    /// <summary>Four hours, in seconds, where the configuration names no cooldown.</summary>
    private const double DefaultCooldown = 14400;

    /// <summary>A day, in milliseconds, where the configuration names no refresh time.</summary>
    private const double DefaultAdsRefresh = 86_400_000;

    public static void Register(EventTable t) =>
        t.Add(CollectionWire.UpdateChests, UpdateRegularChests)
            .Add(CollectionWire.MoveOldChests, MoveOldChests)
            .Add(CollectionWire.SwapChest, SwapChest)
            .Add(CollectionWire.OpenOldChest, OpenOldChest)
            .Add(CollectionWire.OpenRegularChest, OpenRegularChest)
            .Add(CollectionWire.DiscardChest, DiscardChest)
            .Add(CollectionWire.UpdateKeys, UpdateKeys)
            .Add(CollectionWire.LevelUpPet, LevelUpPet)
            .Add(CollectionWire.SelectPet, SelectPet)
            .Add(CollectionWire.SetPetQuest, SetPetQuest)
            .Add(CollectionWire.UpdateUserAds, UpdateUserAds);

    private static TreasuresAnswer UpdateRegularChests(EventContext c, UpdateChestsRequest r)
    {
        var treasures = c.Me.Treasures;
        var won = Won(r.ChestSlots, "json.ChestSlots");
        treasures.MoneySpent = Math.Max(0, r.MoneySpent);
        treasures.IndexProgress = r.IndexProgress >= 0 ? r.IndexProgress : throw Negative("json.IndexProgress");
        foreach (var chest in won)
        {
            PlaceChest(treasures, chest);
        }
        return new() { Treasures = treasures };
    }

    /// <summary>
    /// The slot list holds chests only, in the order they were won: every won chest is appended, and those beyond
    /// the four slots wait there until the player stores, swaps or discards them, so none is lost.
    /// </summary>
    private static void PlaceChest(Treasures treasures, Chest chest) => treasures.ChestSlots.Add(chest);

    private static TreasuresAnswer MoveOldChests(EventContext c, MoveOldChestsRequest r)
    {
        var treasures = c.Me.Treasures;
        if (r.OldChests.Count != ResourceKeys.ChestKinds.Count)
        {
            throw EventRefused.Bad("json.OldChests", "must hold one change per chest kind");
        }
        for (var kind = 0; kind < r.OldChests.Count; kind++)
        {
            treasures.Chests[kind] = Math.Max(0, treasures.Chests[kind] + r.OldChests[kind]);
        }
        foreach (var chest in Won(r.RegularChests, "json.RegularChests"))
        {
            PlaceChest(treasures, chest);
        }
        return new() { Treasures = treasures };
    }

    /// <summary>
    /// The waiting chest takes the stored chest's slot and the stored chest waits in its place: an exchange, so the
    /// list keeps every chest and the player decides next about the one taken out.
    /// </summary>
    private static TreasuresAnswer SwapChest(EventContext c, SwapChestRequest r)
    {
        var slots = c.Me.Treasures.ChestSlots;
        if (slots.Count <= Slots)
        {
            throw new EventRefused("NO_WAITING_CHEST", "no won chest waits for a slot");
        }
        var old = SlotIndex(r.OldChest, 0, Slots, "json.OldChest");
        var waiting = SlotIndex(r.NewChest, Slots, slots.Count, "json.NewChest");
        (slots[old], slots[waiting]) = (slots[waiting], slots[old]);
        return new() { Treasures = c.Me.Treasures };
    }

    private static int SlotIndex(int index, int from, int count, string member) =>
        index >= from && index < count
            ? index
            : throw EventRefused.Bad(member, $"must be a whole number from {from} to {count - 1}");

    private static ChestAnswer OpenOldChest(EventContext c, OpenChestRequest r)
    {
        var p = c.Me;
        var changes = r.Chests;
        if (changes.Count != ResourceKeys.ChestKinds.Count || changes.Any(x => x is > 0 or < -1))
        {
            throw EventRefused.Bad("json.Chests", "must take at most one chest per kind");
        }
        if (r.Keys < 0)
        {
            throw Negative("json.Keys");
        }
        for (var kind = 0; kind < changes.Count; kind++)
        {
            if (p.Treasures.Chests[kind] + changes[kind] < 0)
            {
                throw new EventRefused("INSUFFICIENT", $"no {ResourceKeys.ChestKinds[kind]} chest to open");
            }
            p.Treasures.Chests[kind] += changes[kind];
        }
        Rules.Spend(p, ResourceKeys.Keys, r.Keys);
        Grant(p, r.UserResources);
        return new() { UserResources = Rules.Wallet(p) };
    }

    private static ChestAnswer OpenRegularChest(EventContext c, OpenRegularChestRequest r)
    {
        var p = c.Me;
        var slot = p.Treasures.ChestSlots.LastIndexOf(r.Chest);
        if (slot < 0)
        {
            throw new EventRefused("INSUFFICIENT", $"no {r.Chest} chest in the slots");
        }
        Grant(p, r.UserResources);
        p.Treasures.ChestSlots.RemoveAt(slot);
        return new() { UserResources = Rules.Wallet(p), Treasures = p.Treasures };
    }

    private static TreasuresAnswer DiscardChest(EventContext c, DiscardChestRequest r)
    {
        var slots = c.Me.Treasures.ChestSlots;
        var slot = slots.LastIndexOf(r.Chest);
        if (slot >= 0)
        {
            slots.RemoveAt(slot);
        }
        return new() { Treasures = c.Me.Treasures };
    }

    /// <summary>Sets the key total and the crafting progress; the client counts the crafting time.</summary>
    private static ChestAnswer UpdateKeys(EventContext c, UpdateKeysRequest r)
    {
        var p = c.Me;
        p.UserResources[ResourceKeys.Keys] = r.Keys is >= 0 and <= MaxKeys
            ? r.Keys
            : throw EventRefused.Bad("intValue1", $"must be a whole number from 0 to {MaxKeys}");
        p.Treasures.KeySeconds = r.KeySeconds >= 0 ? r.KeySeconds : throw Negative("intValue2");
        p.Treasures.LastInteraction = c.Now;
        return new() { UserResources = Rules.Wallet(p), Treasures = p.Treasures };
    }

    /// <summary>
    /// A locked pet unlocks for free once the player's island reaches its unlock island; an unlocked one levels up
    /// for the tokens of its next level's price, three grades of its own tokens.
    /// </summary>
    private static PetsAnswer LevelUpPet(EventContext c, PetRequest r)
    {
        var p = c.Me;
        var pet = Pet(p, r.PetType);
        var name = pet.PetType.ToString();
        if (pet.Level <= 0)
        {
            var unlock = c.Config.Document["Pet_Unlock"]?[name];
            if (unlock is null || p.ActiveIsland.Id < unlock.GetValue<int>())
            {
                throw new EventRefused("LOCKED", $"{name} unlocks on a later island");
            }
        }
        else
        {
            var prices = c.Config.Document["Pets"]?[name]?["Price"]?.AsArray() ?? [];
            if (pet.Level + 1 >= prices.Count)
            {
                throw new EventRefused("TOP_LEVEL", $"{name} is at the top level");
            }
            var cost = prices[pet.Level + 1]!.AsArray();
            var grades = ResourceKeys.TokenGrades;
            var keys = grades.Select(grade => "P" + name + grade).ToList();
            for (var g = 0; g < grades.Count; g++)
            {
                var needed = cost[g]!.GetValue<double>();
                if (p.Resource(keys[g]) < needed)
                {
                    throw new EventRefused("INSUFFICIENT", $"{keys[g]}: {p.Resource(keys[g])} held, {needed} asked");
                }
            }
            for (var g = 0; g < grades.Count; g++)
            {
                Rules.Spend(p, keys[g], cost[g]!.GetValue<double>());
            }
        }
        pet.Level += 1;
        return new()
        {
            Pets = p.Pets,
            UserResources = Rules.Wallet(p),
            DivisionPromoted = Leagues.LeaguePromotions.AfterStarsChanged(c, p),
        };
    }

    private static StatusAnswer SelectPet(EventContext c, PetRequest r)
    {
        var p = c.Me;
        var pet = Pet(p, r.PetType);
        p.PlayerStatus.ActivePet =
            pet.Level > 0 ? pet.PetType : throw new EventRefused("LOCKED", $"{pet.PetType} is locked");
        return new() { PlayerStatus = p.PlayerStatus };
    }

    /// <summary>
    /// Stores a pet's mission. An empty id with a reload time is a claim: the slot cools down for the configured
    /// time from now. An empty id without one is a placeholder. Any other id must be a mission of the catalogue.
    /// </summary>
    private static QuestsAnswer SetPetQuest(EventContext c, SetPetQuestRequest r)
    {
        var p = c.Me;
        var pet = Pet(p, r.PetType);
        var quest = r.PetQuest;
        if (!Enum.IsDefined(quest.Difficulty))
        {
            throw EventRefused.Bad("json.PetQuest.Difficulty", "is not a difficulty");
        }
        if (quest.Progression < 0)
        {
            throw Negative("json.PetQuest.Progression");
        }
        var id = quest.Id ?? "";
        var quests = p.UserQuests;
        quests.PetQuestList.TryGetValue(pet.PetType, out var held);
        if (id.Length > 0 && c.Config.Document["Pet_Quests"]?[id] is null)
        {
            throw EventRefused.Bad("json.PetQuest.Id", "is not a mission");
        }
        var claim = id.Length == 0 && quest.ReloadTimer > 0;
        if (claim && held is { Id.Length: 0 } && held.ReloadTimer > c.Now)
        {
            return new() { UserQuests = quests };
        }
        quests.PetQuestList[pet.PetType] = new PetQuest
        {
            Id = id,
            Difficulty = quest.Difficulty,
            Progression = quest.Progression,
            ReloadTimer = claim ? c.Now + Cooldown(c) * MillisecondsPerSecond : 0,
        };
        if (r.AdsSkipped && quests.AdsAmountWatched < AdsAllowance(c))
        {
            quests.AdsAmountWatched += 1;
            quests.AdsLastTimeWatched = c.Now;
        }
        return new() { UserQuests = quests };
    }

    /// <summary>The rewarded-ad allowance starts again once its refresh time has passed since the last video.</summary>
    private static QuestsAnswer UpdateUserAds(EventContext c)
    {
        var quests = c.Me.UserQuests;
        var refresh = ConfigNumber(c, "PetQuestAdsRefreshTime", DefaultAdsRefresh);
        if (c.Now >= quests.AdsLastTimeWatched + refresh)
        {
            quests.AdsAmountWatched = 0;
        }
        return new() { UserQuests = quests };
    }

    private static double Cooldown(EventContext c) => ConfigNumber(c, "MissionCooldown", DefaultCooldown);

    private static double AdsAllowance(EventContext c) => ConfigNumber(c, "PetQuestAdsMaxAmount", 0);

    private static double ConfigNumber(EventContext c, string key, double fallback) =>
        c.Config.Document[key] is JsonValue v && v.TryGetValue<double>(out var number) ? number : fallback;

    private static void Grant(PlayerDocument p, UserResources grant)
    {
        foreach (var (key, amount) in grant)
        {
            Rules.Change(p, key.ToString(), amount);
        }
    }

    private static EventRefused Negative(string member) => EventRefused.Bad(member, "cannot be negative");

    private static Pet Pet(PlayerDocument p, PetType type) =>
        p.Pets.TryGetValue(type.ToString(), out var pet) ? pet : throw EventRefused.Bad("json.PetType", "is not a pet");

    private static List<Chest> Won(List<Chest> chests, string member) =>
        chests.All(c => Enum.IsDefined(c) && c != Chest.Empty)
            ? chests
            : throw EventRefused.Bad(member, "names a chest kind that does not exist");
}
