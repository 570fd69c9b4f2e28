using System.Text.Json.Nodes;

namespace Spindrift.Testing.Load;

/// <summary>
/// What one player may do to another's stored document, and nothing more: a raid takes coins and shields, damages
/// the island's buildings and counts itself in the victim's statistics, revenge list and immunity; a friend request,
/// a friendship and a gift change the victim's entry for the sender alone, and an accepted invite or friend code
/// counts once for the inviter, however often the two part and meet again. Every other member stays as it was.
/// </summary>
public static class BystanderChanges
{
    /// <summary>Resources a raid may take; none may rise.</summary>
    private static readonly string[] RaidResources = ["Cash", "Shields"];

    /// <summary>The victim's statistics that a raid counts; each may only rise.</summary>
    private static readonly string[] RaidStats =
    [
        "AttackReceived",
        "AttackDefended",
        "BuildingDestroyedMine",
        "BuildingsDamagedMine",
        "TimesStolen",
    ];

    /// <summary>The changes of <paramref name="after"/> from <paramref name="before"/> that no act of <paramref name="actor"/> may make.</summary>
    public static IEnumerable<string> Forbidden(JsonObject before, JsonObject after, string actor)
    {
        var old = before.DeepClone().AsObject();
        var now = after.DeepClone().AsObject();
        var faults = new List<string>();
        Resources(old, now, faults);
        Island(old, now, faults);
        Rising(old, now, "Stats", RaidStats, faults);
        Rising(old, now, "Analytics", ["StolenGoldToLog"], faults);
        Rising(old, now, "PlayerStatus", ["Immunity"], faults);
        Rising(old, now, "InviteInfo", ["TotalAcceptedInvites", "PendingRewards"], faults, most: 1);
        foreach (var path in new[] { "Friends", "Revenges", "InviteInfo.FriendInvites", "InviteInfo.PendingReferrals" })
        {
            Without(old, path)?.Remove(actor);
            Without(now, path)?.Remove(actor);
        }
        foreach (var counted in new[] { old["InvitesCounted"], now["InvitesCounted"] }.OfType<JsonArray>())
        {
            counted.Where(id => id?.GetValue<string>() == actor).ToList().ForEach(id => counted.Remove(id));
        }
        foreach (var name in old.Select(p => p.Key).Union(now.Select(p => p.Key)).ToList())
        {
            if (!JsonNode.DeepEquals(old[name], now[name]))
            {
                faults.Add($"{name} went from {Text(old[name])} to {Text(now[name])}");
            }
        }
        return faults;
    }

    private static void Resources(JsonObject old, JsonObject now, List<string> faults)
    {
        var before = Without(old, "UserResources");
        var after = Without(now, "UserResources");
        foreach (var key in RaidResources)
        {
            if (Number(after?[key]) > Number(before?[key]))
            {
                faults.Add($"UserResources.{key} rose from {Number(before?[key])} to {Number(after?[key])}");
            }
            before?.Remove(key);
            after?.Remove(key);
        }
    }

    /// <summary>A raid damages and knocks down buildings and protects the one it hit; it never builds or moves the island.</summary>
    private static void Island(JsonObject old, JsonObject now, List<string> faults)
    {
        var before = Without(old, "ActiveIsland");
        var after = Without(now, "ActiveIsland");
        if (before?["Buildings"] is JsonArray was && after?["Buildings"] is JsonArray @is && was.Count == @is.Count)
        {
            for (var i = 0; i < was.Count; i++)
            {
                if (Number(@is[i]) > Number(was[i]))
                {
                    faults.Add($"ActiveIsland.Buildings[{i}] rose from {Number(was[i])} to {Number(@is[i])}");
                }
            }
            before.Remove("Buildings");
            after.Remove("Buildings");
        }
        foreach (var member in new[] { "Damaged", "BuildingProtected" })
        {
            before?.Remove(member);
            after?.Remove(member);
        }
    }

    /// <summary>Each member may rise by at most <paramref name="most"/>, and never fall.</summary>
    private static void Rising(
        JsonObject old,
        JsonObject now,
        string path,
        string[] members,
        List<string> faults,
        double most = double.PositiveInfinity
    )
    {
        var before = Without(old, path);
        var after = Without(now, path);
        foreach (var member in members)
        {
            var rise = Number(after?[member]) - Number(before?[member]);
            if (rise < 0 || rise > most)
            {
                faults.Add($"{path}.{member} went from {Number(before?[member])} to {Number(after?[member])}");
            }
            before?.Remove(member);
            after?.Remove(member);
        }
    }

    private static JsonObject? Without(JsonObject document, string path)
    {
        JsonObject? node = document;
        foreach (var name in path.Split('.'))
        {
            node = node?[name] as JsonObject;
        }
        return node;
    }

    private static double Number(JsonNode? node) => node is JsonValue value ? value.GetValue<double>() : 0;

    private static string Text(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "nothing";
        return text.Length <= 300 ? text : text[..300] + "…";
    }
}
