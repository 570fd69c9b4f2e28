/*
 * Checks the start-up load: UserDB.UpdateUser sends identity and version, and its callback
 * receives the complete stored record with the server's time.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class PlayerRecordTests
{
    [Fact]
    public void The_start_up_load_reads_the_whole_stored_record_and_keeps_the_stored_name()
    {
        using var world = new World();
        var player = world.Join();
        // Read before the load, which passes "Guest1"; the stored name must win over it.
        var storedName = player.Stored["SocialInfo"]!["DisplayName"]!.GetValue<string>();

        var (user, serverTime) = player.Call<(User, double)>(done =>
            UserDB.UpdateUser(new SocialInfo("", "", "Guest1", ""), 2, 1, (u, t) => done((u, t)), null)
        );

        Assert.Equal(storedName, user.SocialInfo.DisplayName);
        Assert.Equal(
            player.Stored["UserResources"]!["Cash"]!.GetValue<double>(),
            user.UserResources[UserResourcesKey.Cash]
        );
        Assert.Equal(GameStatus.GAMEPLAY_DEFAULT, user.PlayerStatus.GameStatus);
        Assert.Equal(6, user.Pets.Count);
        Assert.Equal(World.StartTime.ToUnixTimeMilliseconds(), serverTime);
        // The 2 given to UpdateUser must end up in the stored record, so the load also writes.
        Assert.Equal(2, player.Stored["PlayerStatus"]!["GameVersion"]!.GetValue<int>());
    }
}
