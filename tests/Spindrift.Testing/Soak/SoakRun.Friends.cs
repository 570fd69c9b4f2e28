using Spindrift.Game.Data.Backend;

namespace Spindrift.Testing.Soak;

// The rival as a friend: it asks to be one, sends gifts, and the player answers on the friends screens.
public sealed partial class SoakRun
{
    private void Befriended()
    {
        var player = _game.PlayerId;
        if (player.Length == 0)
            return;
        _rival ??= _world.Join("rival");
        var pending = _game.Arrivals.Pending;
        if (_random.Next(2) == 0)
        {
            Note("asked to be friends by the rival");
            _rival.Run(() =>
                UserSocial.SetFriendRequest(UserSocial.SocialCodeTypes.UserId, player, (_, _) => { }, _ => { })
            );
        }
        else
        {
            Note("gifted a spin by the rival");
            _rival.Run(() =>
                UserSocial.SendEnergy([player], new Game.App.DisposableAction(new Engine.Node("GiftSent"), () => { }))
            );
        }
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
        foreach (var name in (string[])["Menu", "MenuFriends"])
        {
            if (!_game.Finger.CanTap(name))
                return;
            Note($"tap {name}");
            _game.Finger.Tap(name);
            _game.Frames(40);
        }
        foreach (var name in (string[])["AcceptInvite", "FriendGift", "CollectSendAll", "RewardsTab", "FriendsTab"])
            if (_random.Next(2) == 0 && _game.Finger.CanTap(name))
            {
                Note($"tap {name}");
                _game.Finger.Tap(name);
                _game.Frames(20);
            }
    }
}
