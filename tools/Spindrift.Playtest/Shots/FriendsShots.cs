/*
 * Brings a live game to the friends, news and profile screens and leaves each in the state its
 * shot shows. Every shot starts from LiveGame.OnTheWheel and then reaches its screen by taps, by a
 * direct call on the screen's own component, or by both. Social walks the side menu with taps;
 * Opened and Removal call a component found by type in MainScene. Lookups go through game.Read and
 * calls that change the game through game.Host.Enter, with game time run in between so that each
 * step shows.
 */
using Spindrift.Game.Social.Friends;
using Spindrift.Game.Social.News;
using Spindrift.Game.Social.Profile;
using Spindrift.Testing.Soak;

namespace Spindrift.Playtest.Shots;

/// <summary>The friends, news and profile screens of a new guest, each opened as a player opens it.</summary>
internal static class FriendsShots
{
    /// <summary>
    /// Entries written as g.Read(...).Open find the component first and pass on its method; those
    /// written as g =&gt; () =&gt; Find... look it up only when the action runs inside Host.Enter.
    /// </summary>
    public static IEnumerable<Shot> All =>
        [
            new("friends-tab", s => Social(s, _ => { })),
            new("friends-rewards-tab", s => Social(s, g => Tap(g, "RewardsTab"))),
            new("friends-add-panel", s => Social(s, g => Tap(g, "AddFriend"))),
            new("friends-remove-confirmation", Removal),
            new("friends-add-from-target", AddFromTarget),
            new("profile", s => Opened(s, g => g.Read(() => Find<SocialMenuHUDManager>(g)).Open)),
            new("name-editor", s => Opened(s, g => () => Find<ChangeDisplayNameHUDHandler>(g).Open(true, _ => { }))),
            new("news-tab", s => Opened(s, g => g.Read(() => Find<NewsfeedList>(g)).Open)),
            new("news-feed-tab", s => Opened(s, g => g.Read(() => Find<NewsfeedList>(g)).Open, g => Tap(g, "FeedTab"))),
            new("link-offer", s => Opened(s, g => g.Read(() => Find<AssociateHudHandler>(g)).OpenAssociate)),
            new("link-reward", s => Opened(s, g => () => Find<AssociateHudHandler>(g).OpenRewardPopup(null))),
            new(
                "link-already-linked",
                s =>
                    Opened(
                        s,
                        g =>
                            () =>
                                Find<AssociateHudHandler>(g)
                                    .OpenAlreadyAsociated(
                                        120,
                                        new("", "", "Skipper Jo", ""),
                                        Spindrift.Game.Data.Backend.UserSocial.SocialCodeTypes.FacebookCode
                                    )
                    )
            ),
        ];

    /// <summary>
    /// Inactive nodes are searched too, since a screen not yet opened may be inactive. A missing
    /// scene and a missing component both end in the same exception, which names only the type
    /// sought.
    /// </summary>
    private static T Find<T>(SoakGame game)
        where T : Spindrift.Engine.Component =>
        game.Host.Scenes.Find("MainScene")?.FindComponent<T>(includeInactive: true)
        ?? throw new InvalidOperationException(typeof(T).Name);

    private static void Tap(SoakGame game, string name)
    {
        // The wait lets a button that is still appearing become tappable; the second after the tap
        // gives the game time to answer before the next step.
        LiveGame.Until(game, () => game.Finger.CanTap(name));
        game.Finger.Tap(name);
        game.Seconds(1);
    }

    private static void Social(ShotStage stage, Action<SoakGame> then)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Seconds(2);
        Tap(game, "Menu");
        Tap(game, "MenuFriends");
        then(game);
    }

    /// <summary>The confirmation over a friend's row; the friend is given by the server itself.</summary>
    private static void Removal(ShotStage stage) =>
        Social(
            stage,
            game =>
            {
                var confirmation = game.Read(() => Find<FriendRemoveHUDHandler>(game));
                // Setup is called directly with a made-up friend, so no row has to exist in the
                // list. LastLogin is taken from the host's clock, which keeps it five hours old
                // whenever the shot runs.
                game.Host.Enter(() =>
                    confirmation.Setup(
                        new()
                        {
                            Id = "friend",
                            SocialInfo = new("", "", "Skipper Jo", ""),
                            LastLogin = game.Host.Clock.UtcNow.AddHours(-5).ToUnixTimeMilliseconds(),
                            VexhavenFriend = true,
                        }
                    )
                );
                game.Seconds(1);
            }
        );

    /// <summary>The target chooser's offered player, whose portrait was tapped: its Add friend button is open.</summary>
    private static void AddFromTarget(ShotStage stage)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Seconds(2);
        var raids = game.Read(() => Find<Spindrift.Game.Islands.IslandsController>(game).Raids!);
        game.Host.Enter(() =>
        {
            // The target is set before the chooser starts, within the same Enter, so no frame runs
            // between the two.
            raids.Attack.FirstTarget = new Spindrift.Game.Wheel.Attack.AttackTarget(
                "skipper",
                new("", "", "Skipper Jo", ""),
                42
            );
            raids.Chooser.StartRevengeList();
        });
        game.Seconds(2);
        Tap(game, "FirstTargetPortrait");
        // The button only has to exist here; it is not tapped, so the shot ends with it still
        // offered.
        LiveGame.Until(game, () => game.Finger.Find("FirstTargetPortraitAddFriend") is not null, 10);
    }

    private static void Opened(ShotStage stage, Func<SoakGame, Action> open, Action<SoakGame>? then = null)
    {
        var game = LiveGame.OnTheWheel(stage);
        game.Seconds(2);
        // The open function runs outside Host.Enter and only yields the action; the action itself
        // runs inside it. The optional follow-up comes 1.5 seconds later, when the screen can take
        // taps.
        var action = open(game);
        game.Host.Enter(action);
        game.Seconds(1.5);
        then?.Invoke(game);
    }
}
