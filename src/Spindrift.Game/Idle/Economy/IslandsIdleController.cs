using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Hud;
using N = Spindrift.Game.App.MVCNotifications.IslandIdle;

namespace Spindrift.Game.Idle.Economy;

/// <summary>
/// The bus controller of the idle islands: it reads the bank from the server, lets it grow on screen by the
/// second, pays it into the wallet on collect, sells workers and raises the menu's bank badge once it is full.
/// </summary>
public sealed partial class IslandsIdleController : InGamePlayNotifiable
{
    /// <summary>The marker of a fetch made to collect, carried through the update to the pay-out.</summary>
    public const string CollectingMarker = "collectingPiggyBank";

    private TimerRoutine? _bankTimer;

    public required IslandsIdleModel Model { get; init; }

    /// <summary>What the economy shows and asks of the workers screen.</summary>
    public required IIdleScreen Screen { get; init; }

    /// <summary>The menu whose badges follow the bank.</summary>
    public required MainOptionsHUDHandler Menu { get; init; }

    /// <summary>The menu's bank flag: set once the bank has filled.</summary>
    public bool BankFull { get; private set; }

    public long TotalWorkersBought => Model.TotalWorkersBought;

    public override void MVCStart() { }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data)
    {
        switch (action)
        {
            case MVCNotifications.startAction1 when app.serverJsonManager is { } config:
                Model.LoadConfig(config);
                break;
            case N.getValueServer:
                Fetch(data);
                break;
            case N.updateValueFromServer:
                Update(data);
                break;
            case N.updateValueFromServerIsReady when data is [CollectingMarker, ..]:
                app.InGamePlayNotify(N.setValueServer);
                Model.PiggyBankAmountUpdateHUD = 0;
                break;
            case N.setValueServer:
                PayOut();
                break;
            case N.collectPiggyBank:
                Collect();
                break;
            case N.trytoBuyWorker when data is [int island, ..]:
                TryToBuyWorker(island);
                break;
            case N.trytoBuyWorker:
                WrongPayload(action, data);
                break;
            case N.workerBought:
                Screen.WorkerBought();
                break;
            case N.createIdleNotification:
                ShowBadge(true);
                break;
        }
    }

    /// <summary>
    /// The bank as the server knows it plus what accrued since, never past the cap. It always counts from the
    /// amount last fetched, so that an update sent twice after one fetch does not pay the accrual twice.
    /// </summary>
    private void Update(object[] data)
    {
        var accrued = IslandsIdleUtils.TotalGoldGeneratedSinceLastInteraction(
            Model,
            Model.lastInteraction,
            app.serverTime
        );
        Model.piggyBankAmount = Model.fetchedAmount + accrued;
        if (Screen.IsRescuing)
            Screen.ResetAfterRescue();
        var cap = Model.GetTotalPiggyBankLimit();
        if (Model.piggyBankAmount > cap)
            Model.piggyBankAmount = cap;
        app.InGamePlayNotify(N.updateValueFromServerIsReady, null, data is [var first, ..] ? [first] : []);
        SetupBankTimer();
    }

    /// <summary>Restarts the bank's growth at the current rate; the badge waits for the bank to fill again.</summary>
    public void SetupBankTimer()
    {
        var rate = (float)IslandsIdleUtils.GetTotalGoldGeneratedPerSecond(Model);
        ShowBadge(false);
        _bankTimer ??= Node.AddComponent(new TimerRoutine());
        // With no workers the interval is endless: the first tick shows the bank, and none follows.
        _bankTimer.StartTimer(1 / rate, elapsed => Tick(rate, elapsed));
    }

    private void Tick(float rate, float elapsed)
    {
        var cap = Model.GetTotalPiggyBankLimit();
        if (Model.piggyBankAmount >= cap)
        {
            if (Model.piggyBankAmount > 0)
                app.InGamePlayNotify(N.createIdleNotification);
            _bankTimer?.StopTimer();
            return;
        }
        Model.PiggyBankAmountUpdateHUD = Model.piggyBankAmount + MathF.Floor(rate * elapsed);
        if (Model.piggyBankAmount > cap)
            Model.PiggyBankAmountUpdateHUD = cap;
    }

    private void ShowBadge(bool full)
    {
        BankFull = full;
        Menu.TryToShowGenericNotificationIcon();
    }
}
