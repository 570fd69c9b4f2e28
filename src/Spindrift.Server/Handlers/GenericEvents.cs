using System.Text.Json.Nodes;
using Spindrift.Server.Documents;
using Spindrift.Server.Events;

namespace Spindrift.Server.Handlers;

/// <summary>The events that read or write one member of the stored player, named by a fixed list of paths.</summary>
internal static class GenericEvents
{
    private const string Resources = "UserResources.";
    private const string StatsPath = "Stats.";
    private const string CompletedPath = "CompletedIsland.";
    private const string QuestPath = "UserQuests.PetQuestList.";
    private const string Progression = ".Progression";

    /// <summary>What callers may read of another player.</summary>
    private static readonly HashSet<string> PublicMembers = ["UserResources", "SocialInfo", "PurchasesInfo"];

    public static void Register(EventTable t) =>
        t.Add("SetUserJsonData", SetJson)
            .Add("SetUserNumberData", SetNumber)
            .Add("SetUserStringData", SetText)
            .Add("IncrementUserData", Increment)
            .Add("IncrementUserJsonData", IncrementJson)
            .Add("SendUserJsonArrayData", AppendToList)
            .Add("GetUserData", GetOne)
            .AddReadingOthers("GetUserDataArray", GetMany);

    private static Answer SetJson(EventContext c)
    {
        var p = c.Me;
        var json = c.Json;
        foreach (var (name, _) in json.Raw)
        {
            if (name == "SocialInfo")
            {
                // Ids of social networks come only from verified connect requests, and the friend code is ours.
                var info = json.Object(name);
                if (info.Has("DisplayName"))
                {
                    p.SocialInfo.DisplayName = Names.Checked(info.Text("DisplayName"));
                }
            }
            else if (name == "UserResources")
            {
                var wallet = json.Wallet(name);
                if (wallet.Values.Any(v => v < 0))
                {
                    throw EventRefused.Bad(name, "cannot hold negative amounts");
                }
                p.UserResources = wallet;
            }
            else if (name.StartsWith(CompletedPath, StringComparison.Ordinal))
            {
                SetCompletedIsland(p, name, json.Object(name));
            }
            else
            {
                throw EventRefused.Bad(name, "is not a member this event writes");
            }
        }
        return Answer.New().Wallet(p);
    }

    private static void SetCompletedIsland(PlayerDocument p, string path, Args record)
    {
        if (!int.TryParse(path[CompletedPath.Length..], out var id) || id < 0 || id >= p.ActiveIsland.Id)
        {
            throw EventRefused.Bad(path, "does not name a completed island");
        }
        var island = p.CompletedIsland.TryGetValue(id.ToString(), out var known)
            ? known
            : new CompletedIsland { Id = id };
        island.Workers = record.Has("Workers") ? record.Int("Workers", 0, ActiveIsland.Bases) : island.Workers;
        island.FriendsWorkers = record.Has("FriendsWorkers") ? record.Texts("FriendsWorkers") : island.FriendsWorkers;
        p.CompletedIsland[id.ToString()] = island;
    }

    private static Answer SetNumber(EventContext c)
    {
        var p = c.Me;
        var key = c.Attributes.Text("key");
        var value = c.Attributes.Long("value");
        if (key.StartsWith(Resources, StringComparison.Ordinal))
        {
            var resource = ResourceName(key);
            p.UserResources[resource] = value >= 0 ? value : throw EventRefused.Bad("value", "cannot be negative");
        }
        else if (key == "PlayerStatus.GameStatus")
        {
            p.PlayerStatus.GameStatus = Rules.IsGameStatus((int)Math.Clamp(value, -1, int.MaxValue))
                ? (GameStatus)(int)value
                : throw EventRefused.Bad("value", "is not a progress code");
        }
        else if (
            key.StartsWith(QuestPath, StringComparison.Ordinal) && key.EndsWith(Progression, StringComparison.Ordinal)
        )
        {
            var pet = key[QuestPath.Length..^Progression.Length];
            var quest =
                ResourceKeys.Pets.Contains(pet)
                && p.UserQuests.PetQuestList.TryGetValue(Enum.Parse<PetType>(pet), out var known)
                    ? known
                    : throw EventRefused.Bad("key", "names no mission of the player");
            quest.Progression = (int)Math.Clamp(value, 0, int.MaxValue);
        }
        else
        {
            throw EventRefused.Bad("key", "is not a member this event writes");
        }
        return Answer.New().WalletStatusWheel(p);
    }

    private static Answer SetText(EventContext c)
    {
        var p = c.Me;
        var key = c.Attributes.Text("key");
        var value = c.Attributes.Text("value");
        switch (key)
        {
            case "SocialInfo.DisplayName":
                p.SocialInfo.DisplayName = Names.Checked(value);
                break;
            case "PlayerStatus.RouletteType":
                // The client writes the type here, but reads it back from the wheel's own record.
                p.RouletteInfo.RouletteType = ResourceKeys.RouletteTypes.Contains(value)
                    ? Enum.Parse<RouletteType>(value)
                    : throw EventRefused.Bad("value", "is not a wheel type");
                break;
            default:
                throw EventRefused.Bad("key", "is not a member this event writes");
        }
        return Answer.New().With("SocialInfo", p.SocialInfo).With("RouletteInfo", p.RouletteInfo);
    }

    private static Answer Increment(EventContext c)
    {
        var p = c.Me;
        var key = c.Attributes.Text("key");
        var value = c.Attributes.Long("value");
        if (key.StartsWith(Resources, StringComparison.Ordinal))
        {
            Rules.Change(p, ResourceName(key), value);
        }
        else if (
            key.StartsWith(StatsPath, StringComparison.Ordinal) && ResourceKeys.Stats.Contains(key[StatsPath.Length..])
        )
        {
            Rules.AddStat(p, key[StatsPath.Length..], value);
        }
        else
        {
            throw EventRefused.Bad("key", "is not a member this event changes");
        }
        return Answer.New().WalletStatusWheel(p);
    }

    private static Answer IncrementJson(EventContext c)
    {
        var json = c.Json;
        if (json.Text("Field") != "PurchasesInfo.MoneySpent")
        {
            throw EventRefused.Bad("json.Field", "is not a member this event changes");
        }
        var value = json.Number("Value");
        c.Me.PurchasesInfo.MoneySpent +=
            value >= 0 ? value : throw EventRefused.Bad("json.Value", "cannot be negative");
        return Answer.New().With("PurchasesInfo", c.Me.PurchasesInfo);
    }

    private static Answer AppendToList(EventContext c)
    {
        var json = c.Json;
        var status = c.Me.PlayerStatus;
        var field = json.Text("Field");
        var value = json.Int("Value", 0, 100);
        switch (field)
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
        return Answer.New().With("PlayerStatus", status);
    }

    private static void AddOnce<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
        {
            list.Add(value);
        }
    }

    private static Answer GetOne(EventContext c)
    {
        var key = c.Attributes.Text("key");
        return Answer.New().With(key, Member(c.Me, key));
    }

    private static Answer GetMany(EventContext c)
    {
        var keys = c.Json.Texts("keys");
        var player = c.ForeignId is null ? c.Me : c.Store.Get(c.ForeignId);
        var answer = Answer.New();
        foreach (var key in keys)
        {
            if (c.ForeignId is not null && !PublicMembers.Contains(key))
            {
                throw new EventRefused("NOT_YOURS", $"{key} of another player is not readable");
            }
            answer.With(key, Member(player, key));
        }
        return answer;
    }

    private static JsonNode? Member(PlayerDocument p, string key) =>
        EventContext.Node(p) is JsonObject all && all[key] is { } member
            ? member.DeepClone()
            : throw EventRefused.Bad("key", "is not a member of the player");

    private static string ResourceName(string path)
    {
        var name = path[Resources.Length..];
        return ResourceKeys.All.Contains(name) ? name : throw EventRefused.Bad("key", "names no resource");
    }
}
