using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Wheel.Steal;

namespace Spindrift.Game.Islands.Looks;

// The steal of the scripted tutorial: three islands of its own under real players' names, none of them the king's.
public static partial class IslandUtils
{
    /// <summary>The islands whose art the tutorial's three steal slots show, slot by slot.</summary>
    private static readonly int[] TutorialStealIslands = [2, 4, 7];

    private const int TutorialStealLow = 300_000;
    private const int TutorialStealHigh = 400_000;

    /// <summary>
    /// Fills the steal slots for the tutorial: each a made-up island of its own art, 300000 to 399999 coins, and
    /// the name of one of up to three other players the server gives; a slot the answer leaves without a player
    /// gets a made-up owner, so that every slot fills and <paramref name="loaded"/> always runs once.
    /// </summary>
    public static void GenerateTutorialIslandsToSteal(
        IReadOnlyList<CashKingIsland> slots,
        List<string> ignoreIds,
        Random random,
        Action loaded
    ) =>
        UserDB.GetRandomSocialUsers(
            ignoreIds,
            slots.Count,
            users =>
            {
                var waiting = slots.Count;
                if (waiting == 0)
                {
                    loaded();
                    return;
                }
                for (var i = 0; i < slots.Count; i++)
                {
                    var slot = slots[i];
                    var owner = i < users.Count ? users[i].SocialInfo : SocialInfo.FromBot(random);
                    var record = new ActiveIsland { Id = TutorialStealIslands[i % TutorialStealIslands.Length] };
                    slot.isCashKing = false;
                    slot.money = random.Next(TutorialStealLow, TutorialStealHigh);
                    slot.UpdateHUD(owner);
                    CopyIsland(
                        slot.island,
                        "",
                        0,
                        record,
                        () =>
                        {
                            SetRandomBuildingsNumber(slot.island, random);
                            SetRandomBuildingsDamaged(slot.island, random);
                            slot.FitIsland();
                            if (--waiting == 0)
                                loaded();
                        }
                    );
                }
            }
        );
}
