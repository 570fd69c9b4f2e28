/*
 * Records percentages and popup keys for the tests and holds the latest popup's action until
 * Confirm plays the button.
 */
using Spindrift.Game.App;

namespace Spindrift.Game.Tests.App.Bundles;

internal sealed class DownloadPrompts : IDownloadPrompts
{
    private Action? _confirm;

    public List<int> Percentages { get; } = [];

    public List<string> Popups { get; } = [];

    public void ShowSubLoading() { }

    public void SetLoadingPercentage(int percent) => Percentages.Add(percent);

    public void ShowDownloadPopup(string titleKey, string upperKey, string lowerKey, Action confirmed)
    {
        Popups.Add(upperKey);
        _confirm = confirmed;
    }

    public void Confirm()
    {
        // Cleared before the call, so a popup shown by the action itself keeps its new action.
        var confirm = _confirm;
        _confirm = null;
        confirm?.Invoke();
    }
}
