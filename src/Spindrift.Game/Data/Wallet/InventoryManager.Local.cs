using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Wallet;

/// <summary>Changes of the copy alone, ahead of the backend or from the wallets of other answers.</summary>
public sealed partial class InventoryManager
{
    public void UpdateAllLocalResources(UserResources userResrouces, bool updateUI = false)
    {
        Replace(userResrouces);
        if (updateUI)
            Display?.UpdateMainTexts();
    }

    /// <summary>Sets the amount, or adds to it; the backend is not told.</summary>
    public void UpdateLocalResource(
        UserResourcesKey resource,
        double amount,
        bool canOverride = false,
        bool updateUI = false
    )
    {
        var copy = _userResources ??= [];
        copy[resource] = canOverride ? amount : copy[resource] + amount;
        SetImmunityCashNotification();
        if (!updateUI)
            return;
        Display?.UpdateGold();
        Display?.UpdateShield();
    }

    public void PreloadInventory(UserResources userResources) => _userResources = userResources;

    /// <summary>Hands the copy's spins to the wheel, when the copy has them.</summary>
    public void UpdateSpinsLeft()
    {
        if (_userResources is { } copy && copy.ContainsKey(UserResourcesKey.Spins))
            Wheel?.SetSpinsLeft(Whole(copy[UserResourcesKey.Spins]));
    }
}
