/*
 * Carries the wheel's requests to the wallet and the player records, and turns the replies into
 * WheelAnswer values. Resource names are parsed into wallet keys by Key on the way in and written
 * back as text by Answer on the way out. GetSpins and UpgradeRoulette go to UserDB directly, so
 * they copy the returned resources into the wallet themselves before they call back.
 */
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Data.Wallet;

namespace Spindrift.Game.Wheel.Server;

/// <summary>
/// The wheel's server events through the game's wallet and player-record facade, so that every answer replaces the
/// wallet's copy the rest of the game reads.
/// </summary>
public sealed class WalletWheelServer(InventoryManager wallet) : IWheelServer
{
    private const string EarnedCoins = "EarnedCoinsOnIsland";

    /// <summary>
    /// Reads 0 until the wallet has a copy.
    /// </summary>
    public double Cached(string resource) => wallet.Resources is { } copy ? copy[Key(resource)] : 0;

    public void IncrementWithSpin(string resource, long value, int multiplier, Action<WheelAnswer> done) =>
        wallet.UpdateResourceWithSpins(Key(resource), value, multiplier, resources => done(Answer(resources)));

    /// <summary>
    /// The cast does not check for a named status, so a composed code such as 21003, an attack at
    /// bet 5, passes through unchanged.
    /// </summary>
    public void SpendSpinsForRaid(int spins, int gameStatus, Action<WheelAnswer> done) =>
        wallet.ConsumeResourcesSetStatus(
            new UserResources { [UserResourcesKey.Spins] = spins },
            (GameStatus)gameStatus,
            (_, resources) => done(Answer(resources))
        );

    public void GetSpins(Action<WheelAnswer> done) =>
        UserDB.GetSpins(
            (resources, status, _, serverTime) =>
            {
                // Must precede done: the controller's callback reads Cached again to reschedule
                // its reminder.
                wallet.UpdateAllLocalResources(resources);
                done(
                    Answer(resources) with
                    {
                        GameStatus = (int)status.GameStatus,
                        NextSpinEarned = status.NextSpinEarned,
                        CurrentTime = (serverTime - DateTime.UnixEpoch).TotalMilliseconds,
                    }
                );
            },
            null
        );

    /// <summary>
    /// A nextSpinEarned of 0 becomes the 1970 epoch itself.
    /// </summary>
    public void AddSpins(int spins, double nextSpinEarned, Action<WheelAnswer> done) =>
        wallet.AddSpins(
            spins,
            DateTime.UnixEpoch.AddMilliseconds(nextSpinEarned),
            _ => done(Answer(wallet.Resources ?? new UserResources()))
        );

    public void UpgradeRoulette(Action<WheelAnswer> done, Action refused) =>
        UserDB.UpdateRouletteUpgradeNumber(
            UserResourcesKey.CRouletteUpgrade,
            (resources, _, wheel) =>
            {
                wallet.UpdateAllLocalResources(resources, updateUI: true);
                // A reply without a wheel record counts as a refusal, though its resources have
                // already been stored.
                if (wheel is null)
                    refused();
                else
                    done(Answer(resources) with { RouletteUpgradeNumber = wheel.RouletteUpgradeNumber });
            },
            // The copy that offered the card was wrong: read the wallet again before the offer is checked anew.
            _ => wallet.GetResources(_ => refused(), cashed: false, updateUI: true)
        );

    public void CountCoinsEarned(long coins) =>
        UserDB.SetAnalytics(
            [],
            [new KeyValuePair<string, double>(EarnedCoins, coins)],
            analytics =>
            {
                // The spend events read their purchase total from this record.
                UserModel.Running.Analytics = analytics;
            },
            null
        );

    /// <summary>
    /// Parsing is case-sensitive and throws on an unknown name, so the ResourceNames constants must
    /// match the enum members exactly.
    /// </summary>
    private static UserResourcesKey Key(string resource) => Enum.Parse<UserResourcesKey>(resource);

    private static WheelAnswer Answer(UserResources resources) =>
        new() { UserResources = resources.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value) };
}
