using Spindrift.Game.App;
using Spindrift.Game.Shop;
using Spindrift.Game.Shop.Daily;

namespace Spindrift.Testing.Soak;

// The screens of the side menu, each opened the way a player opens it and every one of its tabs tried.
public sealed partial class SoakRun
{
    /// <summary>Most frames waited for the menu's button and its entry.</summary>
    private const int MenuFrames = 120;

    private static readonly string[] NewsTabs = ["NewsTab", "FeedTab"];
    private static readonly string[] SocialTabs = ["FriendsTab", "RewardsTab"];
    private static readonly string[] SocialTaps = ["AcceptInvite", "FriendGift", "CollectSendAll"];
    private static readonly string[] LeagueTabs = ["LeagueTab", "FriendsBoardTab", "GlobalTab"];

    /// <summary>A day's pass: the daily reward's 20 hours and more, the banks' filling, the missions' cooldowns.</summary>
    private static readonly TimeSpan DayAway = TimeSpan.FromHours(21);

    /// <summary>
    /// Opens <paramref name="entry"/> by the menu, then taps every tab in a random order, each followed now and then
    /// by one of <paramref name="extras"/>; the screen is left as it stands, for the next action to find its way out.
    /// </summary>
    private bool VisitByMenu(string entry, string[] tabs, string[] extras)
    {
        if (!OpenByMenu(entry))
            return false;
        foreach (var tab in tabs.OrderBy(_ => _random.Next()))
        {
            TapNamed(tab);
            _game.Frames(_random.Next(20, 90));
            var extra = extras.Where(_game.Finger.CanTap).ToList();
            if (extra.Count > 0 && _random.Next(2) == 0)
            {
                TapNamed(extra[_random.Next(extra.Count)]);
                _game.Frames(_random.Next(20, 60));
            }
        }
        return true;
    }

    private bool OpenByMenu(string entry)
    {
        foreach (var name in (string[])["Menu", entry])
        {
            // The menu slides in before its entries take a tap.
            for (var frame = 0; frame < MenuFrames && !_game.Finger.CanTap(name); frame += 10)
                _game.Frames(10);
            if (!_game.Finger.CanTap(name))
                return false;
            Note($"tap {name}");
            _game.Finger.Tap(name);
            _game.Frames(40);
        }
        return true;
    }

    private void OnTheNews()
    {
        if (!VisitByMenu("MenuNews", NewsTabs, []))
            TapAny();
    }

    /// <summary>
    /// Opens the leaderboard by the menu, claims a promotion it offers, and tries every tab; after a season's end
    /// the league tab shows the last room's results.
    /// </summary>
    private void OnTheLeagues()
    {
        if (!OpenByMenu("MenuLeagues"))
            return;
        _leaguesOpened = true;
        _game.Frames(40);
        if (_game.Finger.CanTap("ClaimPromotion"))
        {
            TapNamed("ClaimPromotion");
            _game.Seconds(3);
        }
        foreach (var tab in LeagueTabs.OrderBy(_ => _random.Next()))
        {
            TapNamed(tab);
            _game.Frames(_random.Next(20, 90));
        }
        if (_random.Next(2) == 0)
            TapNamed("Close");
    }

    /// <summary>
    /// The shop's calendar from the menu: today's reward is claimed when it is due; when it is not, the player is
    /// away for a day, and the next start brings it.
    /// </summary>
    private void Daily()
    {
        if (!AtWheel())
        {
            TapAny();
            return;
        }
        if (_random.Next(3) == 0)
        {
            AwayForADay();
            return;
        }
        if (!OpenByMenu("MenuDaily"))
            return;
        _game.Seconds(0.8);
        var today = _game.Read(() =>
            MainComponent<HUDManager>()
                ?.parts.Find<ShopParts>()
                ?.Calendar.Days.FirstOrDefault(d => d.dailyState == DailyState.Today && d.Node.ActiveInHierarchy)
                ?.Node
        );
        if (today is null || !_game.Finger.InView(today))
        {
            Note("no daily reward due");
            return;
        }
        Note("claim today's daily reward");
        _game.Finger.TapAt(_game.Finger.PointOf(today, today.Rect.Center));
        _game.Seconds(3);
        foreach (var next in (string[])["ConfirmBuy", "StoreConfirm", "Close"])
            TapIfShown(next);
    }

    private void AwayForADay()
    {
        Note("away for a day");
        PassTime(DayAway);
        Restart("back after a day");
    }
}
