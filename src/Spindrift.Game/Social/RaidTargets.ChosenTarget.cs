using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

public sealed partial class RaidTargets
{
    /// <summary>
    /// Asks for a chosen player's island. Anyone with a building, or a friend picked from the friends' list, is shown
    /// as they stand; anyone else is stood in for by a made-up island (<paramref name="standIn"/> true), and their id
    /// is kept as <see cref="RevengeId"/> so that the hit is reported as a revenge. A revenge on a friend whose island
    /// is bare stands in too, or it would leave nothing to fire at. A failed request also stands in.
    /// </summary>
    public void GetActiveIsland(
        string userId,
        GameStatus status,
        Action<double> serverTime,
        Action<UserIsland, bool> loaded
    )
    {
        RevengeId = "";
        UserDB.GetAttackTarget(
            userId,
            status,
            (target, time) =>
            {
                if (time > 0)
                    serverTime(time);
                GetFriends(friends =>
                {
                    var friend = !IsRevengeActive && friends.Any(f => f.Id == target.Id);
                    var shown = target.Id.Length > 0 && (friend || target.Island.HasBuildings);
                    if (!shown)
                        RevengeId = userId;
                    loaded(target, !shown);
                });
            },
            _ =>
            {
                RevengeId = userId;
                loaded(new UserIsland(userId, new ActiveIsland(), new SocialInfo(), [], new PurchasesInfo()), true);
            }
        );
    }
}
