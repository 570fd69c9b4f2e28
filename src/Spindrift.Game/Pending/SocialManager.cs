using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The social manager until friends and invites land: nothing to refresh, and the callback runs at once.</summary>
public static class SocialManager
{
    public static void UpdateInvites(Action done) => done();

    public static void GetFriends(Action done) => done();

    public static void ReplaceRevenges(List<Revenge> revenges) { }
}
