namespace Spindrift.Game.Pending;

/// <summary>The reward confirmation, until the shop lands: nothing is shown, and closing is at once.</summary>
public static class StoreConfirmationHUDHandler
{
    /// <summary>Shows the pack <paramref name="rewardId"/> as granted; <paramref name="onClose"/> runs when it closes.</summary>
    public static void SetupToShowFX(string rewardId, Action onClose) => onClose();
}
