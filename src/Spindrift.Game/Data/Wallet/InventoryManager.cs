using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Data.Wallet;

/// <summary>
/// The wallet: every read and change of the player's resources goes through it. The backend is authoritative;
/// the wallet keeps the last map it was handed (never merged), so displays and can-buy tests answer at once.
/// </summary>
public sealed partial class InventoryManager : MVCElement
{
    private UserResources? _userResources;

    /// <summary>The wallet of the running game, or null until one wakes.</summary>
    public static InventoryManager? instance => Host.Current?.Slots.Get<InventoryManager>();

    /// <summary>The InventoryManager of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static InventoryManager Running => Host.Running.Slots.Need<InventoryManager>();

    /// <summary>Spins made since the wallet was created; never stored.</summary>
    public double spinsUsed { get; set; }

    /// <summary>The copy: the last map handed to the wallet, or null before the first fill.</summary>
    public UserResources? Resources => _userResources;

    private IWalletWheel? Wheel => Host.Slots.Get<IWalletWheel>();

    private IWalletDisplay? Display => Host.Slots.Get<IWalletDisplay>();

    /// <summary>The first wallet to wake serves the running game and is kept across loads; later ones stay idle.</summary>
    protected override void Awake()
    {
        if (Host.Slots.Get<InventoryManager>() is not null)
            return;
        Host.Slots.Set(this);
        Host.Scenes.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<InventoryManager>() == this)
            Host.Slots.Set<InventoryManager>(null);
    }

    /// <summary>One amount: from the copy at once when <paramref name="cashed"/> and there is one, else from the backend.</summary>
    public void GetResource(UserResourcesKey resource, Action<double> resourcesCB, bool cashed = true)
    {
        if (cashed && _userResources is { } copy)
        {
            resourcesCB(copy[resource]);
            return;
        }
        UserDB.GetUserResources(
            (wallet, _) =>
            {
                Replace(wallet);
                resourcesCB(wallet[resource]);
                Display?.UpdateMainTexts();
            },
            null
        );
    }

    /// <summary>The whole map: the copy at once when <paramref name="cashed"/> and there is one, else from the backend.</summary>
    public void GetResources(Action<UserResources> resourcesCB, bool cashed = true, bool updateUI = false)
    {
        if (cashed && _userResources is { } copy)
        {
            resourcesCB(copy);
            return;
        }
        GetResources((wallet, _) => resourcesCB(wallet), cashed, updateUI);
    }

    /// <summary>Always asks the backend, whatever <paramref name="cashed"/> says, and hands over the analytics record too.</summary>
    public void GetResources(Action<UserResources, Analytics> resourcesCB, bool cashed, bool updateUI)
    {
        UserDB.GetUserResources(
            (wallet, analytics) =>
            {
                Replace(wallet);
                resourcesCB(wallet, analytics);
                if (updateUI)
                    Display?.UpdateMainTexts();
            },
            null
        );
    }

    /// <summary>The owner-bound form: the answer is dropped when its owner is gone or switched off.</summary>
    public void GetResource(UserResourcesKey resource, DisposableAction<double> resourcesCB, bool cashed = true) =>
        GetResource(resource, resourcesCB.Run, cashed);

    public void GetResources(DisposableAction<UserResources> resourcesCB, bool cashed = true, bool updateUI = false) =>
        GetResources(resourcesCB.Run, cashed, updateUI);

    public void CanBuy(UserResourcesKey resource, double price, DisposableAction<bool> canBuyCB) =>
        CanBuy(resource, price, canBuyCB.Run);

    /// <summary>True when the amount covers the price; an equal amount is enough.</summary>
    public void CanBuy(UserResourcesKey resource, double price, Action<bool> canBuyCB) =>
        GetResource(resource, amount => canBuyCB(price <= amount));

    /// <summary>Puts a new map in place of the copy and checks the steal-immunity reminder.</summary>
    private void Replace(UserResources wallet)
    {
        _userResources = wallet;
        SetImmunityCashNotification();
    }

    private static int Whole(double amount) => JsonValues.ClampToInt(Math.Truncate(amount));

    private static void TakeStatus(PlayerStatus status, RouletteInfo wheel)
    {
        if (UserModel.instance is not { } model)
            return;
        model.PlayerStatus = status;
        model.RouletteType = wheel.RouletteType;
    }

    private void RefillSliceChances()
    {
        if (
            MVCApplication.instance is { gameStatus: >= (int)GameStatus.GAMEPLAY_DEFAULT }
            && UserModel.instance is { } model
        )
            Wheel?.FillRouletteSliceChances(model.RouletteType);
    }
}
