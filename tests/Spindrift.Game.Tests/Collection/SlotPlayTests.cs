using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Tests.Startup;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Collection;

/// <summary>
/// A chest won with all four slots full: open later shows the discard panel, a swap trades the waiting chest for a
/// stored one, a player who quits before deciding meets the waiting chest again at the next start, and a discard
/// forgets it.
/// </summary>
public sealed class SlotPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void A_fifth_chest_is_swapped_kept_across_a_restart_and_discarded()
    {
        using var world = new World();
        using (var first = GameStart.AsGuest(world, _folder.Path))
        {
            var play = new ChestGame(first);
            StoreFour(first, play);
            first.SwipeScreens(toLeft: true);
            play.Build(0);
            play.Build(1);
            play.Build(2);
            first.Until(() => first.Finger.CanTap("OpenLater"), "the won chest");
            first.Finger.Tap("OpenLater");
            first.Until(() => first.Finger.CanTap("DiscardConfirm"), "the discard panel");
            Assert.Equal(["Wood", "Silver", "Gold", "Royal", "Wood"], play.StoredSlots(world));

            first.Finger.Tap("Swap");
            first.Until(() => first.Finger.CanTap("SlotPicture1"), "the slots to swap with");
            first.Finger.Tap("SlotPicture1");
            first.Until(() => first.Finger.CanTap("DiscardConfirm"), "the discard panel for the chest taken out");
            Assert.Equal(["Wood", "Wood", "Gold", "Royal", "Silver"], play.StoredSlots(world));
            Assert.Equal("Silver chest", first.Reads("ChestTitleTop"));
        }

        using var again = new GameStart(world, _folder.Path);
        again.Until(() => again.Finger.CanTap("OpenLater"), "the waiting chest at the next start");
        Assert.Equal("Silver chest", again.Reads("ChestTitleTop"));
        again.Finger.Tap("OpenLater");
        again.Until(() => again.Finger.CanTap("DiscardConfirm"), "the discard panel");
        again.Finger.Tap("DiscardConfirm");
        var slots = new ChestGame(again);
        again.Until(() => slots.StoredSlots(world).Count == 4, "the discarded chest forgotten");
        // Back on the wheel, the upgrade card every new player holds is offered next.
        again.Until(() => !again.Run(() => slots.Parts.ChestPopup.IsOpen), "the popup gone");
        again.Until(() => again.Finger.CanTap("Upgrade"), "the wheel's upgrade offer after the popup");

        Assert.Equal(["Wood", "Wood", "Gold", "Royal"], slots.StoredSlots(world));
        Assert.Empty(again.Run(() => again.Host.Log.Errors.ToList()));
    }

    /// <summary>Four chests stored as earlier play would have left them.</summary>
    private static void StoreFour(GameStart game, ChestGame play)
    {
        var done = false;
        game.Run(() =>
        {
            UserDB.UpdateRegularChests(
                0,
                [Chest.Wood, Chest.Silver, Chest.Gold, Chest.Royal],
                0,
                record =>
                {
                    play.Parts.Model.LoadModel(record);
                    done = true;
                },
                null
            );
            return true;
        });
        game.Until(() => done, "four chests stored");
    }

    public void Dispose() => _folder.Dispose();
}
