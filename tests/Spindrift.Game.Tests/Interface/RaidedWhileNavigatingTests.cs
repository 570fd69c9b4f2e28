using System.Numerics;
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.App.Navigation;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Game.Wheel.Spin;
using Spindrift.Testing;
using Spindrift.Testing.Raids;

namespace Spindrift.Game.Tests.Interface;

/// <summary>Another player's steal, told in the bottom box, arriving while this player moves between the screens.</summary>
public sealed class RaidedWhileNavigatingTests : IDisposable
{
    private const int Steal = 22003;
    private const double KingCash = 600_000_000;
    private static readonly TimeSpan PushWait = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();

    /// <summary>
    /// Moves are played before the steal, then the one in <paramref name="arriving"/> on the frame its message comes
    /// in: "left", "right" and "down" are swipes, "menu" the menu button. An open menu is swiped shut before the
    /// box's OK. A swipe a little too steep reads as "down", towards the upper half with the idle islands, from which
    /// the back key brings the player down again.
    /// </summary>
    [Theory]
    [InlineData("left menu left down", "")]
    [InlineData("left menu left right left", "")]
    [InlineData("left", "menu")]
    [InlineData("left menu", "left")]
    [InlineData("left", "right")]
    [InlineData("", "menu")]
    [InlineData("down", "")]
    public void A_steal_told_between_the_moves_leaves_the_swipes_and_the_spin_working(string before, string arriving)
    {
        using var world = new World();
        using var game = GameStart.AsGuest(world, _folder.Path);
        var navigation = game.Run(() => game.InMain<ScreenNavigationHandler>());
        var input = game.Run(() => game.InMain<InteractionManager>());
        var thief = new RaidPlayer(world.Join("Thief"));
        MakeKing(game, thief);
        // A waiting wheel upgrade, as most players hold one: each return to the wheel offers it.
        game.GiveUpgradeCard();

        foreach (var move in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Move(game, move);
        StealFrom(game, thief);
        Move(game, arriving);
        game.Until(() => game.Finger.Find("MessageOk") is not null, "the steal's message");
        if (game.Run(() => navigation.isMainActive))
            Move(game, "left");
        game.Until(() => game.Finger.CanTap("MessageOk"), "the message's OK");
        game.Finger.Tap("MessageOk");
        game.Frames(60);

        Assert.False(game.Run(() => input.m_touchState.touchBlocker), "the full blocker stayed up after the OK");
        if (game.Run(() => navigation.currentGameplayScreenSection) == GameplayScreenSection.Upper)
        {
            game.Finger.Press(Key.Escape);
            game.Frames(90);
        }
        var start = game.Run(() => navigation.currentBottomGameScreen);
        Move(game, start == BottomGameScreens.Roulette ? "left" : "right");
        Assert.NotEqual(start, game.Run(() => navigation.currentBottomGameScreen));
        if (start == BottomGameScreens.Roulette)
            Move(game, "right");
        else
        {
            Move(game, "left");
            game.Finger.Press(Key.Escape);
            game.Frames(90);
        }
        Assert.Equal(BottomGameScreens.Roulette, game.Run(() => navigation.currentBottomGameScreen));
        game.Finger.Tap("Spin");
        game.Frames(10);
        Assert.True(game.Run(() => game.InMain<Roulette>().isSpinning), game.Finger.WhyNot("Spin"));
    }

    private static void Move(GameStart game, string move)
    {
        switch (move)
        {
            case "left":
            case "right":
                var (left, right) = (new Vector2(160, 640), new Vector2(560, 640));
                game.Finger.Swipe(move == "left" ? right : left, move == "left" ? left : right);
                break;
            case "down":
                game.Finger.Swipe(new Vector2(360, 900), new Vector2(360, 400));
                break;
            case "menu":
                game.Finger.Tap("Menu");
                break;
            default:
                return;
        }
        game.Frames(90);
    }

    /// <summary>The guest far richer than any seeded rival and with a building, so the thief's steal finds it king.</summary>
    private static void MakeKing(GameStart game, RaidPlayer thief)
    {
        var granted = false;
        game.Run(() =>
        {
            UserDB.IncrementUserResources(
                new UserResources { [UserResourcesKey.Cash] = KingCash },
                (_, _) => granted = true,
                null,
                null
            );
            return true;
        });
        game.Until(() => granted, "the king's coins");
        var built = false;
        game.Run(() =>
        {
            UserDB.PurchaseIslandBuilding(0, 0, 0, 0, (_, _, _, _) => built = true, null);
            return true;
        });
        game.Until(() => built, "the building");
        thief.Player.Call<CashKing>(done => UserDB.GetCashKing((int)(KingCash * 0.9), int.MaxValue, done, null));
    }

    /// <summary>The thief's whole steal while this game stands still, up to the moment its message waits for a frame.</summary>
    private static void StealFrom(GameStart game, RaidPlayer thief)
    {
        thief.StartSteal(Steal);
        var pick = thief.Pick(king: true);
        Assert.Equal(game.PlayerId, pick.OwnerId);
        thief.Collect();
        var deadline = DateTime.UtcNow + PushWait;
        while (!game.Host.HasPosted && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
    }

    public void Dispose() => _folder.Dispose();
}
