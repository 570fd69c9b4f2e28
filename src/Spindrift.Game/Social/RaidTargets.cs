using Spindrift.Engine;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Social;

/// <summary>
/// The targets the raids are handed: the cash king, the revenge list and the friends to attack, each kept from its
/// last answer, and the loading of a chosen target's island. One per running game.
/// </summary>
public sealed partial class RaidTargets
{
    private static readonly string[] FriendFields = ["SocialInfo", "UserResources", "ActiveIsland", "PurchasesInfo"];

    private List<Friend> _friends = [];

    public static RaidTargets Of(Host host) => host.Slots.GetOrAdd(() => new RaidTargets());

    public static RaidTargets Current =>
        Of(Host.Current ?? throw new InvalidOperationException("Raid targets are read on the host's thread."));

    public CashKing CurrentCashKing { get; set; } = new();

    /// <summary>Set when the chosen target came from the revenge list.</summary>
    public bool IsRevengeActive { get; set; }

    /// <summary>The chosen target whose island was stood in for by a made-up one; empty otherwise.</summary>
    public string RevengeId { get; set; } = "";

    public List<Revenge>? CurrentRevengeList { get; private set; }

    public List<AttackFriend>? CurrentAttackFriendList { get; private set; }

    /// <summary>The cash ranges by tier and, per island number, the tiers' weights.</summary>
    public IReadOnlyList<CashKingTier> CashKingTiers { get; set; } = [];

    public IReadOnlyList<IReadOnlyList<float>> CashKingTiersChance { get; set; } = [];

    public void PreloadCashKing(CashKing king) => CurrentCashKing = king;

    /// <summary>The tutorial's richest rival's fixed fortune.</summary>
    public const double TutorialKingCash = 608_353;

    /// <summary>The tutorial's king: <paramref name="user"/> with a fixed fortune, held as the current king.</summary>
    public CashKing GetTutorialCashKing(SocialUser user)
    {
        CurrentCashKing = new CashKing
        {
            Id = user.Id,
            SocialInfo = user.SocialInfo,
            Cash = TutorialKingCash,
        };
        return CurrentCashKing;
    }

    public void UpdateRevengeList(List<Revenge> revenges) => CurrentRevengeList = revenges;

    /// <summary>The tier of a new king for the player's island; a missing row or tier asks for any king.</summary>
    public CashKingTier PickTier(int islandNumber, Random random)
    {
        var weights = islandNumber < CashKingTiersChance.Count ? CashKingTiersChance[islandNumber] : [];
        var tier = RaidTierPick.Pick(weights, random);
        return tier < CashKingTiers.Count ? CashKingTiers[tier] : new CashKingTier(0, int.MaxValue);
    }

    /// <summary>
    /// The current king when <paramref name="cached"/> allows and it has an id, else a new one. A failed request
    /// answers with the king already held, so a raid waiting on it goes on with made-up islands.
    /// </summary>
    public void GetCashKing(Action<CashKing> action, bool cached, int islandNumber, Random random)
    {
        if (cached && CurrentCashKing.Id.Length > 0)
        {
            action(CurrentCashKing);
            return;
        }
        var tier = PickTier(islandNumber, random);
        UserDB.GetCashKing(
            tier.Min,
            tier.Max,
            king =>
            {
                if (king.Id.Length > 0)
                    CurrentCashKing = king;
                action(CurrentCashKing);
            },
            _ => action(CurrentCashKing)
        );
    }

    /// <summary>The stored list when <paramref name="cached"/> allows; a failed request answers the last list.</summary>
    public void GetRevengeList(Action<List<Revenge>> action, bool cached)
    {
        if (cached && CurrentRevengeList is { } known)
        {
            action(known);
            return;
        }
        UserSocial.GetRevenges(
            list =>
            {
                CurrentRevengeList = list;
                action(list);
            },
            _ => action(CurrentRevengeList ?? [])
        );
    }

    /// <summary>The friends with their islands; a failed query goes on with the last list rather than waiting.</summary>
    public void GetAttackFriendList(Action<List<AttackFriend>> action, bool cached)
    {
        if (cached && CurrentAttackFriendList is { } known)
        {
            action(known);
            return;
        }
        GetFriends(friends =>
        {
            if (friends.Count == 0)
            {
                CurrentAttackFriendList = [];
                action([]);
                return;
            }
            UserSocial.GetUsersInfo(
                friends.Select(f => f.Id),
                FriendFields,
                users =>
                {
                    if (users is not null)
                        CurrentAttackFriendList = [.. users.Select(u => ToAttackFriend(u.Id, u.Fields))];
                    action(CurrentAttackFriendList ?? []);
                }
            );
        });
    }

    /// <summary>The friends list, or the last one known when the request fails.</summary>
    public void GetFriends(Action<List<Friend>> action) =>
        UserSocial.UpdateFriends(
            [],
            friends =>
            {
                _friends = friends;
                action(friends);
            },
            _ => action(_friends)
        );

    /// <summary>Dropped when the backend connection closes; the king stays.</summary>
    public void ResetSocial()
    {
        CurrentRevengeList = null;
        CurrentAttackFriendList = null;
        _friends = [];
    }

    private static AttackFriend ToAttackFriend(string id, Dictionary<string, System.Text.Json.Nodes.JsonObject> fields)
    {
        string? Json(string name) => fields.TryGetValue(name, out var value) ? value.ToJsonString() : null;
        return new AttackFriend(
            id,
            Wire.Read(Json("UserResources"), WireContext.Default.UserResources),
            Wire.Read(Json("ActiveIsland"), WireContext.Default.ActiveIsland),
            Wire.Read(Json("SocialInfo"), WireContext.Default.SocialInfo),
            Wire.Read(Json("PurchasesInfo"), WireContext.Default.PurchasesInfo)
        );
    }
}
