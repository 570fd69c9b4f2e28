/*
 * Checks keys and chests from inside the treasure room, comparing what the screen reads with what
 * the World has stored. The first test closes one game, advances the world's clock and starts a
 * second game on the same world and folder, so the keys are made while no game runs. The second
 * puts a chest on the server through UserDB, loads the answer into the running model, and then
 * opens it from its slot. Both go through ChestGame for the room and the stored values.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>Keys crafted while the player is away are ready in the treasure room and move into the wallet on a claim.</summary>
public sealed class KeyPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Keys_crafted_while_away_are_claimed_in_the_treasure_room_and_the_partial_key_keeps_its_time()
    {
        using var world = new World();
        double keys;
        // The block disposes the first game before the clock moves; otherwise the hours would pass
        // in a running game rather than away from it.
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            first.Frames(30);
            keys = new ChestGame(first).Stored(world, "UserResources.Keys");
        }
        // One key takes an hour: two and a half hours away make two keys and half of the third.
        world.Time.Advance(TimeSpan.FromHours(2.5));
        using var start = new GameStart(world, _folder.Path);
        start.Until(() => start.AtMainScreen, "the main screen");
        var play = new ChestGame(start);

        play.OpenRoom();
        start.Frames(10);
        Assert.True(KeyBadge(start), "the treasure room's entry shows the ready keys");
        Assert.Equal("2 / 3", start.Reads("KeyToClaimCount"));
        // Half an hour is left on the third key, and the moments played since the start have
        // already taken the timer just below 0:30:00.
        Assert.StartsWith("0:29:", start.Reads("KeyTimer"));
        start.Finger.Tap("ClaimKeys");
        start.Until(() => play.Stored(world, "UserResources.Keys") == keys + 2, "the claimed keys stored");
        start.Frames(60 * 3);

        Assert.Equal("0 / 3", start.Reads("KeyToClaimCount"));
        Assert.Equal("x" + (keys + 2), start.Reads("KeyCount"));
        // Half a key is 1800 seconds; the margin of 10 either way allows for time that passes
        // during the test, while a claim that reset the partial key would fall far outside it.
        Assert.InRange(play.Stored(world, "Treasures.KeySeconds"), 1790, 1810);
        Assert.False(start.Finger.CanTap("ClaimKeys"), "no key is left to claim");
        Assert.False(KeyBadge(start), "the entry's badge goes with the keys");
        // Escape leaves the room, after which its claim counter can no longer be read.
        start.Finger.Press(Engine.Key.Escape);
        start.Frames(30);
        Assert.Null(start.Reads("KeyToClaimCount"));
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    [Fact]
    public void A_stored_chest_opens_from_its_slot_and_the_room_comes_back_with_the_slot_empty()
    {
        using var world = new World();
        using var start = GameStart.AsGuest(world, _folder.Path);
        var play = new ChestGame(start);
        var stored = false;
        start.Run(() =>
        {
            UserDB.UpdateRegularChests(
                0,
                [Chest.Wood],
                0,
                record =>
                {
                    // The running game takes the chest from the answered record; the flag is set
                    // after that, so the wait below ends with the model up to date.
                    play.Parts.Model.LoadModel(record);
                    stored = true;
                },
                null
            );
            return true;
        });
        start.Until(() => stored, "a chest stored");
        var keys = play.Stored(world, "UserResources.Keys");

        play.OpenRoom();
        start.Until(() => start.Finger.CanTap("ChestSlot0"), "the stored chest's slot");
        Assert.False(start.Finger.CanTap("ChestSlot1"), "an empty slot opens nothing");
        start.Finger.Tap("ChestSlot0");
        start.Until(() => start.Finger.CanTap("OpenNow"), "the chest popup over the room");
        // The room's timer reads null while the popup covers it, which lets its return serve as
        // the sign that the room is back.
        Assert.Null(start.Reads("KeyTimer"));
        start.Finger.Tap("OpenNow");
        start.Frames(2);
        var cards = play.DrawnCards();
        var context = start.Run(() => play.Parts.Model.CardContext());
        play.TapThroughCards();
        start.Until(() => start.Finger.CanTap("NoThanks"), "the extra card's offer");
        // Refusing the extra card keeps the wallet change down to the key spent and the cards
        // copied above.
        start.Finger.Tap("NoThanks");
        start.Until(() => start.Reads("KeyTimer") is not null, "the room again");

        Assert.Empty(play.StoredSlots(world));
        Assert.Equal(
            keys - 1 + ChestGame.Sum(cards, UserResourcesKey.Keys, context),
            play.Stored(world, "UserResources.Keys")
        );
        Assert.False(start.Finger.CanTap("ChestSlot0"), "the slot is empty now");
        Assert.Empty(start.Run(() => start.Host.Log.Errors.ToList()));
    }

    /// <summary>
    /// A missing scene or badge gives null, which the comparisons with true turn into false, so
    /// absent and hidden both count as no badge.
    /// </summary>
    private static bool KeyBadge(GameStart start) =>
        start.Run(() =>
            start.Host.Scenes.Find("MainScene")?.Roots.Any(r => r.FindDeep("MenuTreasureBadge")?.ActiveSelf == true)
            == true
        );

    public void Dispose() => _folder.Dispose();
}
