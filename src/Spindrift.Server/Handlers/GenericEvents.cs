/*
 * Requests here carry a dotted path or member name next to a value, and the handlers turn that
 * text into a change or a read of the typed player document. Register binds them to their wire
 * names. The writing handlers compare the path with fixed names or prefixes, refuse what matches
 * none, change the caller's document in place and answer with the records concerned. Nothing here
 * calls a save. Reads go through Members, and only GetMany can turn to another player, limited to
 * PublicMembers.
 */
using System.Globalization;
using System.Text.Json;
using Spindrift.Protocol.Events.Generic;
using Spindrift.Protocol.Events.Player;
using Spindrift.Protocol.Events.Wallet;
using Spindrift.Protocol.Wire;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The events that read or write one member of the stored player, named by a fixed list of paths.</summary>
internal static class GenericEvents
{
    /// <summary>
    /// The prefixes end in a dot so that cutting off their length leaves the bare name:
    /// "UserResources.Cash" gives "Cash".
    /// </summary>
    private const string Resources = "UserResources.";
    private const string StatsPath = "Stats.";
    /// <summary>
    /// The highest code AppendToList accepts, itself included.
    /// </summary>
    private const int MaxListCode = 100;
    /// <summary>
    /// A quest key is this prefix, the pet's name and then the Progression suffix, which brings its
    /// own leading dot.
    /// </summary>
    private const string QuestPath = "UserQuests.PetQuestList.";
    private const string Progression = ".Progression";

    /// <summary>What callers may read of another player.</summary>
    private static readonly HashSet<string> PublicMembers = ["UserResources", "SocialInfo", "PurchasesInfo"];

    /// <summary>
    /// GetOne hands its single key straight to Members and reads the caller alone, so it needs no
    /// PublicMembers check. GetMany is registered as reading others and makes that check itself.
    /// </summary>
    public static void Register(EventTable t) =>
        t.Add(GenericWire.SetJson, SetJson)
            .Add(GenericWire.SetNumber, SetNumber)
            .Add(GenericWire.SetText, SetText)
            .Add(GenericWire.Increment, Increment)
            .Add(GenericWire.IncrementJson, IncrementJson)
            .Add(GenericWire.AppendToList, AppendToList)
            .Add(GenericWire.GetOne, (c, r) => Members(c.Me, [r.Key]))
            .AddReadingOthers(GenericWire.GetMany, GetMany);

    /// <summary>
    /// Writes the parts of the request that are present and leaves absent ones as they are. The
    /// answer carries the wallet even when only a name or an island was written.
    /// </summary>
    private static WalletAnswer SetJson(EventContext c, SetJsonRequest r)
    {
        var p = c.Me;
        // Ids of social networks come only from verified connect requests, and the friend code is ours.
        if (r.SocialInfo?.DisplayName is { Length: > 0 } name)
        {
            p.SocialInfo.DisplayName = Names.Checked(name);
        }
        // The wallet sent replaces the stored one whole and is not merged, so a resource left out
        // of the request is gone afterwards. One negative amount refuses the whole wallet, while
        // zero is allowed.
        if (r.UserResources is { } wallet)
        {
            if (wallet.Any(a => a.Value < 0))
            {
                throw EventRefused.Bad("json.UserResources", "cannot hold negative amounts");
            }
            p.UserResources = new(wallet.Select(a => KeyValuePair.Create(a.Key.ToString(), a.Value)));
        }
        // Absent paths count as none. The prefix test comes first because SetCompletedIsland cuts
        // that many characters off without looking at them.
        foreach (var (path, record) in r.Paths ?? [])
        {
            if (!path.StartsWith(SetJsonRequest.CompletedIslandPath, StringComparison.Ordinal))
            {
                throw EventRefused.Bad(path, "is not a member this event writes");
            }
            SetCompletedIsland(p, path, Patch(path, record));
        }
        return new() { UserResources = Rules.Wallet(p) };
    }

    /// <summary>
    /// Turns malformed JSON into a refusal that names the path, so the caller learns which record
    /// was wrong. A JSON null deserializes to null without an exception and therefore needs its own
    /// refusal.
    /// </summary>
    private static CompletedIslandPatch Patch(string path, JsonElement record)
    {
        try
        {
            return record.Deserialize(RequestReaders.For<CompletedIslandPatch>())
                ?? throw EventRefused.Bad(path, "must be an object");
        }
        catch (JsonException e)
        {
            throw EventRefused.Bad(path, "is malformed: " + e.Message);
        }
    }

    /// <summary>
    /// Merges a patch into one completed island: a null field in the patch keeps the stored value.
    /// </summary>
    private static void SetCompletedIsland(PlayerDocument p, string path, CompletedIslandPatch patch)
    {
        var number = path[SetJsonRequest.CompletedIslandPath.Length..];
        // Islands are completed in order of id, so those below the active one count as completed:
        // with island 5 active, 0 to 4 pass and 5 is refused.
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out var id) || id < 0 || id >= p.ActiveIsland.Id)
        {
            throw EventRefused.Bad(path, "does not name a completed island");
        }
        // The key is written again from the parsed number, so that "07" and "7" reach the same
        // record instead of making two.
        var key = id.ToString(CultureInfo.InvariantCulture);
        // An island without a record gets a new one, which joins the dictionary only at the end. A
        // refused worker count therefore leaves no empty record behind.
        var island = p.CompletedIsland.TryGetValue(key, out var known) ? known : new CompletedIsland { Id = id };
        if (patch.Workers is { } workers)
        {
            island.Workers = workers is >= 0 and <= ActiveIsland.Bases
                ? workers
                : throw EventRefused.Bad(path + ".Workers", $"must be a whole number from 0 to {ActiveIsland.Bases}");
        }
        island.FriendsWorkers = patch.FriendsWorkers ?? island.FriendsWorkers;
        p.CompletedIsland[key] = island;
    }

    /// <summary>
    /// Sets a resource, the game status or a pet quest's progress to the value given, replacing
    /// what was there; Increment is the counterpart that adds. The answer has the same form
    /// whichever was set.
    /// </summary>
    private static WalletAnswer SetNumber(EventContext c, PathNumberRequest r)
    {
        var p = c.Me;
        var key = r.Key;
        var value = r.Value;
        if (key.StartsWith(Resources, StringComparison.Ordinal))
        {
            var resource = ResourceName(key);
            p.UserResources[resource] = value >= 0 ? value : throw EventRefused.Bad("value", "cannot be negative");
        }
        else if (key == "PlayerStatus.GameStatus")
        {
            // The clamp keeps the cast to int in range before the status is tested: -7 is tested
            // as -1, and five billion as int.MaxValue.
            p.PlayerStatus.GameStatus = Rules.IsGameStatus((int)Math.Clamp(value, -1, int.MaxValue))
                ? (GameStatus)(int)value
                : throw EventRefused.Bad("value", "is not a progress code");
        }
        else if (
            key.StartsWith(QuestPath, StringComparison.Ordinal) && key.EndsWith(Progression, StringComparison.Ordinal)
        )
        {
            // Cuts the pet's name out from between the prefix and the suffix.
            var pet = key[QuestPath.Length..^Progression.Length];
            // The name is looked up first because Enum.Parse throws its own exception on an
            // unknown name. The quest must already be in the player's list; none is created here.
            var quest =
                ResourceKeys.Pets.Contains(pet)
                && p.UserQuests.PetQuestList.TryGetValue(Enum.Parse<PetType>(pet), out var known)
                    ? known
                    : throw EventRefused.Bad("key", "names no mission of the player");
            // A negative progress is raised to 0, not refused as a negative resource is, and a
            // value too large for an int stops at int.MaxValue.
            quest.Progression = (int)Math.Clamp(value, 0, int.MaxValue);
        }
        else
        {
            throw EventRefused.Bad("key", "is not a member this event writes");
        }
        return WalletEvents.WalletStatusWheel(p);
    }

    /// <summary>
    /// Answers with both the social and the wheel record, whichever of the two was changed.
    /// </summary>
    private static PlayerRecord SetText(EventContext c, PathTextRequest r)
    {
        var p = c.Me;
        switch (r.Key)
        {
            case "SocialInfo.DisplayName":
                p.SocialInfo.DisplayName = Names.Checked(r.Value);
                break;
            case "PlayerStatus.RouletteType":
                // The client writes the type here, but reads it back from the wheel's own record.
                p.RouletteInfo.RouletteType = ResourceKeys.RouletteTypes.Contains(r.Value)
                    ? Enum.Parse<RouletteType>(r.Value)
                    : throw EventRefused.Bad("value", "is not a wheel type");
                break;
            default:
                throw EventRefused.Bad("key", "is not a member this event writes");
        }
        return new() { SocialInfo = p.SocialInfo, RouletteInfo = p.RouletteInfo };
    }

    /// <summary>
    /// Checks only the path and passes the amount on with its sign; the arithmetic and any limits
    /// belong to Rules.
    /// </summary>
    private static WalletAnswer Increment(EventContext c, PathNumberRequest r)
    {
        var p = c.Me;
        var key = r.Key;
        if (key.StartsWith(Resources, StringComparison.Ordinal))
        {
            Rules.Change(p, ResourceName(key), r.Value);
        }
        else if (
            key.StartsWith(StatsPath, StringComparison.Ordinal) && ResourceKeys.Stats.Contains(key[StatsPath.Length..])
        )
        {
            Rules.AddStat(p, key[StatsPath.Length..], r.Value);
        }
        else
        {
            throw EventRefused.Bad("key", "is not a member this event changes");
        }
        return WalletEvents.WalletStatusWheel(p);
    }

    /// <summary>
    /// Adds to one member only. Negative amounts are refused, so this event cannot lower the total;
    /// the refusal is thrown before the sum is stored.
    /// </summary>
    private static PlayerRecord IncrementJson(EventContext c, FieldValueRequest r)
    {
        if (r.Field != "PurchasesInfo.MoneySpent")
        {
            throw EventRefused.Bad("json.Field", "is not a member this event changes");
        }
        c.Me.PurchasesInfo.MoneySpent +=
            r.Value >= 0 ? r.Value : throw EventRefused.Bad("json.Value", "cannot be negative");
        return new() { PurchasesInfo = c.Me.PurchasesInfo };
    }

    /// <summary>
    /// Adds a numeric code to one of two lists of the player's status. The value is checked before
    /// the field, so a request wrong in both is refused for its value.
    /// </summary>
    private static PlayerRecord AppendToList(EventContext c, FieldValueRequest r)
    {
        var status = c.Me.PlayerStatus;
        // Only whole numbers pass, so the cast to int below drops nothing: 3.0 and 100 are
        // accepted, 3.5 and 101 refused.
        if (r.Value != Math.Floor(r.Value) || r.Value is < 0 or > MaxListCode)
        {
            throw EventRefused.Bad("json.Value", $"must be a whole number from 0 to {MaxListCode}");
        }
        var value = (int)r.Value;
        switch (r.Field)
        {
            case "PlayerStatus.InGamePlayTutorials":
                AddOnce(status.InGamePlayTutorials, (InGamePlayTutorial)value);
                break;
            case "PlayerStatus.SingleTimeChests":
                AddOnce(status.SingleTimeChests, (SingleTimeChest)value);
                break;
            default:
                throw EventRefused.Bad("json.Field", "is not a list this event extends");
        }
        return new() { PlayerStatus = status };
    }

    /// <summary>
    /// Keeps the list free of duplicates and in order of first arrival, so repeating a request
    /// changes nothing.
    /// </summary>
    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
        {
            list.Add(value);
        }
    }

    /// <summary>
    /// Reads the caller when no foreign id is set, and otherwise the player with that id. The
    /// restriction to PublicMembers holds whenever a foreign id is set, and one hidden key refuses
    /// the whole request instead of being left out.
    /// </summary>
    private static PlayerRecord GetMany(EventContext c, KeysRequest r)
    {
        var player = c.ForeignId is null ? c.Me : c.Store.Get(c.ForeignId);
        if (c.ForeignId is not null && r.Keys.FirstOrDefault(k => !PublicMembers.Contains(k)) is { } hidden)
        {
            throw new EventRefused("NOT_YOURS", $"{hidden} of another player is not readable");
        }
        return Members(player, r.Keys);
    }

    /// <summary>The members named, as stored; a name of no member is refused.</summary>
    private static PlayerRecord Members(PlayerDocument p, IReadOnlyCollection<string> keys)
    {
        // The names are checked before the answer is built, so an unknown one gives a refusal and
        // no partial record.
        foreach (var key in keys)
        {
            if (!StoredMembers.Contains(key))
            {
                throw EventRefused.Bad("key", "is not a member of the player");
            }
        }
        // Members not asked for stay null in the answer. StoredMembers takes its names from
        // PlayerRecord by reflection, so a property added there is accepted at once; it also needs
        // a line below, or asking for it answers null.
        bool Asked(string name) => keys.Contains(name);
        return new()
        {
            UserResources = Asked(nameof(PlayerDocument.UserResources)) ? p.WireWallet() : null,
            ActiveIsland = Asked(nameof(PlayerDocument.ActiveIsland)) ? p.ActiveIsland : null,
            Treasures = Asked(nameof(PlayerDocument.Treasures)) ? p.Treasures : null,
            WorkersBank = Asked(nameof(PlayerDocument.WorkersBank)) ? p.WorkersBank : null,
            CompletedIsland = Asked(nameof(PlayerDocument.CompletedIsland)) ? p.CompletedIsland : null,
            CashKing = Asked(nameof(PlayerDocument.CashKing)) ? p.CashKing : null,
            PlayerStatus = Asked(nameof(PlayerDocument.PlayerStatus)) ? p.PlayerStatus : null,
            RouletteInfo = Asked(nameof(PlayerDocument.RouletteInfo)) ? p.RouletteInfo : null,
            AdsInfo = Asked(nameof(PlayerDocument.AdsInfo)) ? p.AdsInfo : null,
            InviteInfo = Asked(nameof(PlayerDocument.InviteInfo)) ? p.InviteInfo : null,
            Rewards = Asked(nameof(PlayerDocument.Rewards)) ? p.Rewards : null,
            Friends = Asked(nameof(PlayerDocument.Friends)) ? p.Friends : null,
            FriendsMoneySpent = Asked(nameof(PlayerDocument.FriendsMoneySpent)) ? p.FriendsMoneySpent : null,
            Pets = Asked(nameof(PlayerDocument.Pets)) ? p.Pets : null,
            Stats = Asked(nameof(PlayerDocument.Stats)) ? p.Stats : null,
            SocialInfo = Asked(nameof(PlayerDocument.SocialInfo)) ? p.SocialInfo : null,
            UserQuests = Asked(nameof(PlayerDocument.UserQuests)) ? p.UserQuests : null,
            PurchasesInfo = Asked(nameof(PlayerDocument.PurchasesInfo)) ? p.PurchasesInfo : null,
            CreationDate = Asked(nameof(PlayerDocument.CreationDate)) ? p.CreationDate : null,
            Analytics = Asked(nameof(PlayerDocument.Analytics)) ? p.Analytics : null,
            Leaderboards = Asked(nameof(PlayerDocument.Leaderboards)) ? p.Leaderboards : null,
            Revenges = Asked(nameof(PlayerDocument.Revenges)) ? p.Revenges : null,
        };
    }

    /// <summary>The members a player record answers, by their names.</summary>
    private static readonly HashSet<string> StoredMembers = new(
        typeof(PlayerRecord).GetProperties().Select(m => m.Name).Where(n => n != nameof(PlayerRecord.ServerTime)),
        StringComparer.Ordinal
    );

    /// <summary>
    /// Cuts by length alone, so callers must have matched the Resources prefix first, as SetNumber
    /// and Increment do.
    /// </summary>
    private static string ResourceName(string path)
    {
        var name = path[Resources.Length..];
        return ResourceKeys.All.Contains(name) ? name : throw EventRefused.Bad("key", "names no resource");
    }
}
