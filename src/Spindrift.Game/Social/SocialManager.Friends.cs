using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Logins;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Services;

namespace Spindrift.Game.Social;

// The friend list, the limits and other players' records.
public sealed partial class SocialManager
{
    private const double MillisecondsPerDay = 24 * 60 * 60 * 1000;

    /// <summary>The friend list: a fresh cache answers unless <paramref name="forceUpdate"/> asks the backend.</summary>
    public void GetSocialFriends(Action<List<Friend>> friendsCB, Action<int>? errorCB, bool forceUpdate)
    {
        if (!forceUpdate && Caches.Friends is { IsCached: true, Item: { } cached })
        {
            friendsCB(cached);
            return;
        }
        var facebook = FacebookPlugin.Instance;
        facebook.CheckLogin(
            () =>
                facebook.GetFriends(
                    friends => SendUpdateFriends([.. friends.Select(f => f.Id)], friendsCB, errorCB),
                    code => errorCB?.Invoke(code)
                ),
            _ => SendUpdateFriends([], friendsCB, errorCB)
        );
    }

    /// <summary>The friend list; <paramref name="cashed"/> true always asks the backend.</summary>
    public void GetFriends(Action<List<Friend>> friendsCB, Action<int>? error, bool cashed) =>
        GetSocialFriends(friendsCB, error, cashed);

    public void UpdateFriends(List<Friend> newFriendsList)
    {
        Caches.Friends.Cache(CacheMinutes, newFriendsList, force: true);
        AnalyticsPlugin.SetUserProperty("FriendsPlaying", newFriendsList.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The cached friend with the same id takes the gift state; nothing changes for a friend not listed.</summary>
    public void UpdateFriendStatus(Friend friend)
    {
        if (Caches.Friends.Item?.Find(f => f.Id == friend.Id) is not { } listed)
            return;
        listed.HasEnergy = friend.HasEnergy;
        listed.LastTimeSent = friend.LastTimeSent;
    }

    public void RemoveFriend(string friendId, Action friendsCB) =>
        UserSocial.RemoveFriend(
            friendId,
            friends =>
            {
                UpdateFriends(friends);
                friendsCB();
            }
        );

    /// <summary>Friends made in the game, in the last stored list, fresh or not.</summary>
    public int GetVexhavenFriends() => Caches.Friends.Item?.Count(f => f.VexhavenFriend) ?? 0;

    public bool CanAddFriend() => GetVexhavenFriends() < Limit("MaxFriends");

    /// <summary>Whether gifts may still be collected: the day's count restarts a whole day after the last collection.</summary>
    public bool CanCollectSpins()
    {
        var status = Model.PlayerStatus;
        var now = MVCApplication.Running.ServerTimeMilliseconds;
        var days = (now - status.SpinsCollectedTime) / MillisecondsPerDay;
        var collected = days < 1.0 ? status.TotalSpinsCollected : 0;
        return collected < Limit("MaxCollectedSpins");
    }

    /// <summary>The most gift spins a day, "MaxCollectedSpins".</summary>
    public int SpinsLimit => Limit("MaxCollectedSpins");

    /// <summary>The most referrals that count, "FriendReferralMax".</summary>
    public int ReferralLimit => Limit("FriendReferralMax");

    public bool CanAcceptReferral() => Model.InviteInfo.TotalReferrals < Limit("FriendReferralMax");

    /// <summary>Parts of other players' records by id; only what the cache lacks is asked for.</summary>
    public void GetUsersInfo(
        IReadOnlyList<string> idList,
        IReadOnlyList<string> fieldsList,
        Action<Dictionary<string, Dictionary<string, JsonObject>>> usersInfoCB
    )
    {
        if (idList.Count == 0)
        {
            usersInfoCB([]);
            return;
        }
        var cache = Caches.UsersInfo;
        var missing = cache is { IsCached: true, Item: { } known }
            ? idList
                .Where(id => !known.TryGetValue(id, out var fields) || fieldsList.Any(f => !fields.ContainsKey(f)))
                .ToList()
            : [.. idList];
        if (missing.Count == 0)
        {
            usersInfoCB(cache.Item!);
            return;
        }
        UserSocial.GetUsersInfo(
            missing,
            fieldsList,
            players =>
            {
                if (players is { Count: > 0 })
                    Store(players);
                usersInfoCB(cache.Item ?? []);
            }
        );
    }

    private void Store(List<(string Id, Dictionary<string, JsonObject> Fields)> players)
    {
        var cache = Caches.UsersInfo;
        if (cache is { IsCached: true, Item: { } known })
        {
            foreach (var (id, fields) in players)
            {
                if (!known.TryGetValue(id, out var kept))
                    known[id] = kept = [];
                foreach (var (name, record) in fields)
                    kept[name] = record;
            }
            return;
        }
        var fresh = new Dictionary<string, Dictionary<string, JsonObject>>(StringComparer.Ordinal);
        foreach (var (id, fields) in players)
            fresh[id] = fields;
        cache.Cache(CacheMinutes, fresh, force: true);
    }

    private void SendUpdateFriends(
        IReadOnlyList<string> facebookIds,
        Action<List<Friend>> friendsCB,
        Action<int>? errorCB
    ) =>
        UserSocial.UpdateFriends(
            facebookIds,
            friends =>
            {
                Caches.Friends.Cache(CacheMinutes, friends, force: true);
                friendsCB(Caches.Friends.Item!);
            },
            code => errorCB?.Invoke(code)
        );
}
