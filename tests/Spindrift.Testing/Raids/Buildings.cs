using Spindrift.Game.Data.Backend;

namespace Spindrift.Testing.Raids;

/// <summary>Puts something on a player's island for a raid to hit, without playing the building screen.</summary>
public static class Buildings
{
    /// <summary>Raises the first building of the first island by <paramref name="levels"/>, for nothing.</summary>
    public static void BuildFirst(this Player player, int levels = 1)
    {
        for (var i = 0; i < levels; i++)
            player.Call<bool>(done => UserDB.PurchaseIslandBuilding(0, 0, 0, 0, (_, _, _, _) => done(true), null));
    }
}
