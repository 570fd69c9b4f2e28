/*
 * Sends each wallet change through UserDB and, when the answer comes, swaps in its wallet with
 * Replace, which also rechecks the immunity reminder. Apart from SetResources, the copy stays as
 * it was until that answer arrives. Callers' callbacks run after the swap, so code reading
 * Resources inside them sees the new amounts. Answers that carry a player status and wheel record
 * store those before the swap.
 */
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Missions;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Wallet;

/// <summary>Changes sent to the backend; each answer's wallet replaces the copy.</summary>
public sealed partial class InventoryManager
{
    /// <summary>Seconds after a wheel win before its mission progress is reported, once the win has been shown.</summary>
    private const float WinProgressDelay = 2.3f;

    /// <summary>
    /// Passes no error callback, so resourcesCB reports success only; RemoveResource is the variant
    /// that lets a caller hear of a refusal.
    /// </summary>
    public void AddResource(
        UserResourcesKey resource,
        double amount,
        Action? resourcesCB = null,
        bool ignoreSpinsLeft = false
    ) =>
        UserDB.UpdateResources(
            resource,
            amount,
            (wallet, status, wheel) =>
            {
                // Must come before Replace: the reminder check inside it reads the immunity from
                // the user model, which this line has just renewed.
                TakeStatus(status, wheel);
                // With ignoreSpinsLeft the copy still takes the new spins but the wheel keeps its
                // old count; UpdateSpinsLeft can hand them over later.
                if (!ignoreSpinsLeft)
                    Wheel?.SetSpinsLeft(Whole(wallet[UserResourcesKey.Spins]));
                Replace(wallet);
                resourcesCB?.Invoke();
            },
            null
        );

    /// <summary>Takes <paramref name="amount"/> off; the caller's error callback gets a refusal and the copy stays.</summary>
    public void RemoveResource(
        UserResourcesKey resource,
        double amount,
        Action<UserResources>? resourcesCB = null,
        Action<string>? errorCB = null,
        bool updateUI = false
    ) =>
        UserDB.UpdateResources(
            resource,
            -amount,
            (wallet, status, wheel) =>
            {
                TakeStatus(status, wheel);
                // Needs the roulette type that TakeStatus has just stored, and does nothing while
                // the game status is below GAMEPLAY_DEFAULT.
                RefillSliceChances();
                Replace(wallet);
                resourcesCB?.Invoke(wallet);
                if (updateUI)
                    Display?.UpdateMainTexts();
            },
            errorCB
        );

    public void SetResource(UserResourcesKey resource, double amount, Action<UserResources>? resourcesCB = null) =>
        UserDB.SetResource(
            resource,
            amount,
            wallet =>
            {
                // Whole drops the fraction and clamps to the int range, so 7.9 spins become 7.
                Wheel?.SetSpinsLeft(Whole(wallet[UserResourcesKey.Spins]));
                Replace(wallet);
                resourcesCB?.Invoke(wallet);
            },
            null
        );

    /// <summary>Stores the whole map; the copy becomes the caller's map before sending.</summary>
    public void SetResources(UserResources resources, bool updateUI = false)
    {
        // Assigned directly instead of through Replace, so the immunity reminder is not rechecked
        // here. No answer callback is passed below, so this map stays until another wallet or
        // local change arrives.
        _userResources = resources;
        if (updateUI)
            Display?.UpdateMainTexts();
        UserDB.SetResources(resources);
    }

    /// <summary>
    /// The callback gets the new total of spins, not the number added, and the wheel is not told
    /// here.
    /// </summary>
    public void AddSpins(int spins, DateTime nextSpinEarned, Action<int> spinsCB) =>
        UserDB.AddSpins(
            spins,
            nextSpinEarned,
            wallet =>
            {
                Replace(wallet);
                spinsCB(Whole(wallet[UserResourcesKey.Spins]));
            },
            null
        );

    /// <summary>A wheel win; the callback runs at once, the mission progress once the win has been shown.</summary>
    public void UpdateResourceWithSpins(
        UserResourcesKey resource,
        double value,
        int multiplier,
        Action<UserResources> successCB
    ) =>
        UserDB.UpdateResourcesWithSpins(
            resource,
            value,
            multiplier,
            (wallet, status, wheel) =>
            {
                TakeStatus(status, wheel);
                RefillSliceChances();
                Replace(wallet);
                // Only the mission progress is delayed; the copy is already new by now. Progress
                // counts value without the multiplier and cut to a whole number: 1500.7 reports
                // 1500.
                Invoke(
                    () =>
                        QuestEvents.EventProgress(
                            "EarnResource",
                            "Roulette",
                            resource.ToString(),
                            (int)Math.Truncate(value)
                        ),
                    WinProgressDelay
                );
                successCB(wallet);
            },
            null
        );

    public void AddResources(
        UserResources userResrouces,
        bool updateUI,
        Action<UserResources>? userResourcesCB = null
    ) =>
        UserDB.IncrementUserResources(
            userResrouces,
            (wallet, serverTime) =>
            {
                // This answer brings the server's time instead of a player status, so the user
                // model is left alone.
                MVCApplication.Running.SetServerTime(serverTime);
                Replace(wallet);
                RefreshCoins(updateUI);
                userResourcesCB?.Invoke(wallet);
            },
            null
        );

    /// <summary>
    /// The callback takes no wallet; a caller that needs the amounts can read Resources, which
    /// already holds the answer's map.
    /// </summary>
    public void BuyDailyOffer(string offerId, UserResources boughtRsr, bool updateUI, Action? userResourcesCB = null) =>
        UserDB.BuyDailyOffer(
            offerId,
            boughtRsr,
            (wallet, serverTime) =>
            {
                Replace(wallet);
                RefreshCoins(updateUI);
                MVCApplication.Running.SetServerTime(serverTime);
                userResourcesCB?.Invoke();
            },
            null
        );

    /// <summary>Takes the amounts off and stores the progress code; the callback learns whether it was done.</summary>
    public void ConsumeResourcesSetStatus(
        UserResources resources,
        GameStatus gameStatus,
        Action<bool, UserResources> consumedCB
    ) =>
        UserDB.ConsumeResourcesSetStatus(
            resources,
            gameStatus,
            (wallet, done) =>
            {
                // The answer's wallet is taken even when done is false, so the copy follows the
                // backend in both cases.
                Replace(wallet);
                consumedCB(done, wallet);
            },
            null
        );

    /// <summary>
    /// Called after Replace, so the display is refreshed once the new amounts are in the copy;
    /// without a display nothing happens.
    /// </summary>
    private void RefreshCoins(bool updateUI)
    {
        if (!updateUI)
            return;
        Display?.UpdateGold();
        Display?.UpdateMainTexts();
    }
}
