namespace Spindrift.Game.App;

/// <summary>The parts of the main scene the flow manager adjusts when a screen comes up.</summary>
public interface IFlowStage
{
    /// <summary>The wheel's slice-upgrade button, the upgrade check, touches back on, and the spins display.</summary>
    void RefreshWheel();

    /// <summary>True while start-up popups still wait their turn.</summary>
    bool StartupQueueWaiting { get; }

    /// <summary>False until the top bar exists.</summary>
    bool HasUpperHud { get; }

    void SetShopButtonsActive(bool active);

    /// <summary>The player's purchases total as analytics counts it.</summary>
    double PurchasesTotal { get; }
}
