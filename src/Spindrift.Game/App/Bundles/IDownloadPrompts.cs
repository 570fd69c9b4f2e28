namespace Spindrift.Game.App;

/// <summary>What the bundle downloads show the player: the loading bar and the download popup.</summary>
public interface IDownloadPrompts
{
    void ShowSubLoading();

    /// <summary>The loading bar, in whole percent.</summary>
    void SetLoadingPercentage(int percent);

    /// <summary>The download popup with one confirming button; <paramref name="confirmed"/> runs when it is pressed.</summary>
    void ShowDownloadPopup(string titleKey, string upperKey, string lowerKey, Action confirmed);
}
