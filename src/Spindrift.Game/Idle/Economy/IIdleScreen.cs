namespace Spindrift.Game.Idle.Economy;

/// <summary>What the idle economy shows and asks of the workers screen.</summary>
public interface IIdleScreen
{
    /// <summary>True while the collect's drain animation runs; bank values are not shown meanwhile.</summary>
    bool IsRescuing { get; }

    void UpdateIdlePiggyValue(double value);

    /// <summary>The collect's update has come: the slots refill and the gold drains.</summary>
    void ResetAfterRescue();

    void WorkerBought();

    void CloseBuyWorkersPanel();

    /// <summary>The gems offer closed: the workers' coins sparkle again.</summary>
    void ActivateWorkersFx();

    void RefreshTopBar();
}
