using Spindrift.Game.Data.Backend;

namespace Spindrift.Testing.Soak;

// The rival as a friend: it asks to be one, accepts, gifts and collects, and the player answers on the friends screens.
public sealed partial class SoakRun
{
    /// <summary>
    /// The rival, a second player of the same server, plays its friendly side at random: it asks this player to be a
    /// friend, accepts this player's request, sends a gift or collects the one this player sent.
    /// </summary>
    private void Befriended()
    {
        var player = _game.PlayerId;
        if (player.Length == 0)
            return;
        _rival ??= _world.Join("rival");
        var pending = _game.Arrivals.Pending;
        switch (_random.Next(4))
        {
            case 0:
                Note("asked to be friends by the rival");
                _rival.Run(() =>
                    UserSocial.SetFriendRequest(UserSocial.SocialCodeTypes.UserId, player, (_, _) => { }, _ => { })
                );
                break;
            case 1:
                Note("the rival accepts the player's request");
                _rival.Run(() => UserSocial.AnswerFriendInvite(player, true, false, false, (_, _, _) => { }));
                break;
            case 2:
                Note("the rival collects the player's gift");
                _rival.Run(() =>
                    UserSocial.CollectEnergy(
                        [player],
                        new Game.App.DisposableAction<Protocol.Records.UserResources, Protocol.Records.PlayerStatus>(
                            new Engine.Node("GiftCollected"),
                            (_, _) => { }
                        )
                    )
                );
                break;
            default:
                Note("gifted a spin by the rival");
                _rival.Run(() =>
                    UserSocial.SendEnergy(
                        [player],
                        new Game.App.DisposableAction(new Engine.Node("GiftSent"), () => { })
                    )
                );
                break;
        }
        Tally.RivalFriendly++;
        _rival.Settle(10);
        SoakGame.AwaitReal(() => _game.Arrivals.Pending > pending, TimeSpan.FromMilliseconds(300));
    }

    /// <summary>
    /// Opens the friends by the menu and does what a player does there; now and then it first asks the richest rival
    /// on the wheel to be a friend, from the rival's picture.
    /// </summary>
    private void OnTheFriends()
    {
        if (_random.Next(3) == 0 && _game.Finger.CanTap("RivalPortrait"))
        {
            Note("tap RivalPortrait");
            _game.Finger.Tap("RivalPortrait");
            _game.Frames(30);
            TapNamed("RivalPortraitAddFriend");
            _game.Frames(30);
            return;
        }
        if (!VisitByMenu("MenuFriends", SocialTabs, SocialTaps))
            TapAny();
    }
}
