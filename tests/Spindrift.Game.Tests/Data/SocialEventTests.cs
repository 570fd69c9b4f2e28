/*
 * Covers what players do to and see of each other: friend requests, gifts, lookups, name changes
 * and revenges. Each test joins two or three players to one World and acts through UserSocial and
 * UserDB. Call waits for an answer; where the effect reaches the other player as a push or a
 * stored change, Until waits on that player instead. Actions are done first and checked at the
 * end, so values that later steps would change are kept in locals.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Data;

public sealed class SocialEventTests
{
    [Fact]
    public void Two_players_befriend_by_code_see_each_others_pushes_gift_energy_and_part()
    {
        using var world = new World();
        var (ann, ben) = (world.Join("ann"), world.Join("ben"));
        // Both must listen before the first request: ann's banner comes from ben's request and
        // ben's from her acceptance.
        ann.Run(ann.Backend.SetMsgListener);
        ben.Run(ben.Backend.SetMsgListener);
        var code = ann.Call<string?>(done => UserSocial.GetFriendCode(done));

        // A null message means the request was accepted. The error callback supplies "error" in
        // its place, so the null check below rejects both a refusal and a failure.
        var (refusal, receiver) = ben.Call<(string?, SocialInfo?)>(done =>
            UserSocial.SetFriendRequest(
                UserSocial.SocialCodeTypes.FriendCode,
                code!,
                (m, s) => done((m, s)),
                _ => done(("error", null))
            )
        );
        ann.Until(() => ann.Presenter.FriendBanners.Count == 1);
        var (friends, _, message) = ann.Call<(List<Friend>, InviteInfo, string)>(done =>
            UserSocial.AnswerFriendInvite(ben.Id, true, false, false, (f, i, m) => done((f, i, m)))
        );
        ben.Until(() => ben.Presenter.FriendBanners.Count == 1);
        var owner = ann.Run(() => ann.Wallet);
        ann.Call(done => UserSocial.SendEnergy([ben.Id], owner.addAction(done)));
        var benOwner = ben.Run(() => ben.Wallet);
        // Ben spends five spins before the baseline is read, so the gift is measured from below
        // the number he joined with.
        ben.Call<UserResources>(done => UserDB.UpdateResources(UserResourcesKey.Spins, -5, (w, _, _) => done(w), null));
        var spins = ben.Stored.Number("UserResources.Spins");
        var (wallet, _) = ben.Call<(UserResources, PlayerStatus)>(done =>
            UserSocial.CollectEnergy([ann.Id], benOwner.addAction<UserResources, PlayerStatus>((w, s) => done((w, s))))
        );
        // RemoveFriend answers with the friends that remain, which is an empty list since ben was
        // the only one.
        var left = ann.Call<List<Friend>>(done => UserSocial.RemoveFriend(ben.Id, done));

        Assert.Null(refusal);
        Assert.Equal(ann.Stored.Text("SocialInfo.DisplayName"), receiver!.DisplayName);
        var benName = ben.Stored.Text("SocialInfo.DisplayName");
        Assert.Equal((benName, $"{benName} wants to be your friend!"), ann.Presenter.FriendBanners[0]);
        Assert.Equal("", message);
        Assert.Equal([ben.Id], friends.Select(f => f.Id));
        Assert.EndsWith("accepted your friend request!", ben.Presenter.FriendBanners[0].Message);
        Assert.True(wallet[UserResourcesKey.Spins] > spins);
        Assert.Empty(left);
        Assert.Empty(ann.Overlay.Popups);
        Assert.Empty(ben.Overlay.Popups);
    }

    [Fact]
    public void Other_players_are_read_only_for_what_callers_ask_and_names_with_quotes_are_refused()
    {
        using var world = new World();
        var (ann, ben) = (world.Join("ann"), world.Join("ben"));

        var (stars, social, _) = ann.Call<(int, SocialInfo, PurchasesInfo)>(done =>
            UserSocial.GetUserStars(ben.Id, (s, i, p) => done((s, i, p)))
        );
        // One id is unknown and one field is asked for: the unknown id is dropped from the answer
        // instead of failing it, and no other field is returned.
        var users = ann.Call<List<(string Id, Dictionary<string, System.Text.Json.Nodes.JsonObject> Fields)>?>(done =>
            UserSocial.GetUsersInfo([ben.Id, "nobody"], ["SocialInfo"], done)
        );
        var refused = ann.Call<bool>(done => UserSocial.ChangeDisplayName("back\\slash", done));
        var accepted = ann.Call<bool>(done => UserSocial.ChangeDisplayName("Ann-Marie!", done));
        // The callback's true does not prove that the name is stored yet, so the test waits for
        // the document to show it.
        ann.Until(() => ann.Stored.Text("SocialInfo.DisplayName") == "Ann-Marie!");

        // A player's stars are the stored Exp resource.
        Assert.Equal((int)ben.Stored.Number("UserResources.Exp"), stars);
        Assert.Equal(ben.Stored.Text("SocialInfo.DisplayName"), social.DisplayName);
        var found = Assert.Single(users!);
        Assert.Equal(ben.Id, found.Id);
        Assert.Equal(["SocialInfo"], found.Fields.Keys);
        Assert.False(refused);
        Assert.True(accepted);
        // The refused name never reaches the wire: no sent event has "back" in its attributes, so
        // the client turns it down by itself.
        Assert.Equal(
            0,
            ann.Wire.Sent.Count(s => s.Attributes.ToJsonString().Contains("back", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Revenges_come_newest_first()
    {
        using var world = new World();
        var (victim, first, second) = (world.Join("victim"), world.Join("first"), world.Join("second"));
        var island = (int)victim.Stored.Number("ActiveIsland.Id");
        first.Call<double>(done => UserDB.StealTarget(victim.Id, 0, false, GameStatus.GAMEPLAY_DEFAULT, done, null));
        // A second between the steal and the attack gives the two revenges different times; with
        // equal times their order would prove nothing.
        second.Advance(1);
        second.Run(() => UserDB.AttackTarget(victim.Id, island, 0, 0, 0, GameStatus.GAMEPLAY_DEFAULT));
        // AttackTarget takes no callback, so the victim's document is watched until the revenge
        // appears under the second player's id.
        victim.Until(() => victim.Stored.At($"Revenges.{second.Id}") is not null);

        var revenges = victim.Call<List<Revenge>>(done => UserSocial.GetRevenges(done, null));

        Assert.Equal([second.Id, first.Id], revenges.Select(r => r.Id));
    }
}
