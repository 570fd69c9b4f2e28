/*
 * Two guests play against one shared server: they befriend each other, Ben attacks Ann, and Ann
 * takes her revenge through the screens until the wheel returns. Each step waits with Until for a
 * stored record, a screen or a tappable button before the next begins, since the steps depend on
 * one another. Befriend makes the friendship through the social calls, and Targets names the
 * buildings Ann can fire at. The server's stored record, not the screen, decides at the end
 * whether the revenge was spent.
 */
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Islands;
using Spindrift.Game.Social;
using Spindrift.Game.Tests.Data;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Raids;

/// <summary>A revenge taken from the target chooser, played by two players on one server.</summary>
public sealed class RevengePlayTests : IDisposable
{
    /// <summary>
    /// Each guest plays from a folder of its own. The games are disposed as the test method ends,
    /// so Dispose removes the folders only after that.
    /// </summary>
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();

    /// <summary>
    /// A friend who has built nothing attacks: the revenge on them is fired at a made-up island, as one on a
    /// stranger is, rather than at a bare island with nothing to hit; the shot lands and the wheel comes back.
    /// </summary>
    [Fact]
    public void A_revenge_on_a_friend_with_a_bare_island_has_buildings_to_fire_at_and_ends_on_the_wheel()
    {
        using var world = new World();
        using var ann = GameStart.AsGuest(world, _a.Path);
        using var ben = GameStart.AsGuest(world, _b.Path);
        var (annId, benId) = (ann.PlayerId, ben.PlayerId);
        Befriend(ann, ben);
        ben.Run(() =>
        {
            // Ben's attack is sent as a direct call from his game; only Ann's side is played by
            // tapping.
            UserDB.AttackTarget(annId, 0, 0, 50_000, 0, GameStatus.GAMEPLAY_DEFAULT);
            return 0;
        });
        // The revenge is keyed by the attacker's id in the victim's record. It has to be stored
        // before Ann can find Ben's entry in the chooser.
        ann.Until(() => world.Stored(annId).At($"Revenges.{benId}") is not null, "ben's attack");
        ann.Until(() => ann.Finger.CanTap("MessageOk"), "the attacked message");
        ann.Frames(60);
        ann.Finger.Tap("MessageOk");
        ann.Until(() => ann.Finger.CanTap("Spin"), "the wheel");

        var navigation = ann.Run(() => ann.InMain<ScreenNavigationHandler>());
        // The limit on where the wheel may land has to be set before the tap on Spin, or the spin
        // could end on another slice.
        ann.WheelLandsOnly(name => name == SliceNames.Attack);
        ann.Finger.Tap("Spin");
        ann.Until(() => ann.Run(() => navigation.currentBottomGameScreen == BottomGameScreens.Attack), "the attack");
        ann.Until(() => ann.Finger.CanTap("TargetsButton"), "the targets button");
        ann.Frames(60);
        ann.Finger.Tap("TargetsButton");
        ann.Until(() => ann.Finger.CanTap("TargetEntryChoose"), "ben's revenge entry");
        ann.Finger.Tap("TargetEntryChoose");
        // Find gives null both for an empty list and for buildings not yet tappable, so the wait
        // goes on through either. An island with nothing built would never get past this step.
        ann.Until(() => Targets(ann).Find(ann.Finger.CanTap) is not null, "a building to fire at");
        ann.Finger.Tap(Targets(ann).Find(ann.Finger.CanTap)!);
        ann.Until(() => ann.Finger.CanTap("MessageOk"), "the attack's result");
        ann.Finger.Tap("MessageOk");

        ann.Until(() => ann.Finger.CanTap("Spin"), "the wheel after the revenge");
        // The entry is still in Ann's record after the shot, but with MayAttack false: the revenge
        // has been used up.
        Assert.False(world.Stored(annId).At($"Revenges.{benId}.MayAttack")!.GetValue<bool>());
    }

    /// <summary>
    /// Takes three calls in order: a fetches its code, b sends a request with that code, and a
    /// accepts by b's id. Each callback sets a local that the following Until polls.
    /// </summary>
    private static void Befriend(GameStart a, GameStart b)
    {
        string? code = null;
        a.Run(() =>
        {
            UserSocial.GetFriendCode(c => code = c);
            return 0;
        });
        a.Until(() => code is not null, "the friend code");
        var asked = false;
        b.Run(() =>
        {
            // Either callback ends the wait, so asked says only that the call came back.
            UserSocial.SetFriendRequest(
                UserSocial.SocialCodeTypes.FriendCode,
                code!,
                (_, _) => asked = true,
                _ => asked = true
            );
            return 0;
        });
        b.Until(() => asked, "the invite");
        var answered = false;
        var bId = b.PlayerId;
        a.Run(() =>
        {
            UserSocial.AnswerFriendInvite(bId, true, false, false, (_, _, _) => answered = true);
            RaidTargets.Of(a.Host).ResetSocial();
            return 0;
        });
        a.Until(() => answered, "the invite answered");
    }

    /// <summary>
    /// Gives the button names of the built buildings on the attacked island, or an empty list while
    /// no such island is loaded. ToList runs the query inside the game's Run, so callers get plain
    /// strings.
    /// </summary>
    private static List<string> Targets(GameStart game) =>
        game.Run(() =>
            game.InMain<IslandsController>()
                .Model.AttackIsland?.BuildingBases.Where(b => b.IsBuilt)
                .Select(b => b.ButtonPosition.Name)
                .ToList()
            ?? []
        );

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }
}
