using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Game.Data.Backend;

/// <summary>Availability, the reconnect overlay, session end, and the close with its popups and restart.</summary>
public sealed partial class GamesparksPlugin
{
    public const string LoadingSceneName = nameof(Scenes.Loading);

    /// <summary>Starts routing pushed messages to the listener; the main scene calls it when it starts.</summary>
    public void SetMsgListener()
    {
        Transport.ScriptMessage -= _listener.ScriptMessage;
        Transport.ScriptMessage += _listener.ScriptMessage;
    }

    /// <summary>Ends the disconnect routine and hides the overlay.</summary>
    public void StopReconnecting()
    {
        if (_dcRoutine is null)
            return;
        _dcRoutine.Stop();
        _dcRoutine = null;
        _tryToReconnect = false;
        Overlay.DismissOverlay();
    }

    /// <summary>
    /// Closes the connection once: a switch restarts at the loading scene without a word; otherwise the popup of
    /// <paramref name="closeType"/> shows, and its button restarts, except for the update popup, which stays.
    /// </summary>
    public void CloseConnection(bool switching, CloseType closeType)
    {
        if (!_available)
            return;
        Host.Guard("backend", () => OnDisconnect?.Invoke());
        Interface.Sound.SoundManager.Running.StopAllSounds();
        Transport.ScriptMessage -= _listener.ScriptMessage;
        _available = false;
        _userId = "";
        StopReconnecting();
        StopRequestTimers();
        if (switching)
        {
            Restart();
            return;
        }
        ShowingError = true;
        if (closeType == CloseType.WrongVersion)
        {
            Overlay.ShowConnectionFailDontClose(TextKey(closeType), () => StoreLink.Open(Host));
            return;
        }
        Overlay.ShowConnectionFailedPopup(
            TextKey(closeType),
            () =>
            {
                ShowingError = false;
                Restart();
            }
        );
    }

    public static string TextKey(CloseType closeType) =>
        closeType switch
        {
            CloseType.ConnectionLost => "network_connecting",
            CloseType.WrongVersion => "network_updateVersion",
            CloseType.SessionTerminated => "network_sessionTerminated",
            _ => "network_serverError",
        };

    /// <summary>Runs once the connection is open again, at once when it is open now.</summary>
    internal void WhenAvailable(Action action)
    {
        if (_available)
            action();
        else
            _onNextAvailable.Add(action);
    }

    /// <summary>Resets the start phases and loads the loading scene alone; the client is reset once it has loaded.</summary>
    private void Restart()
    {
        var app = MVCApplication.instance;
        app?.ResetStart();
        if (!Host.Scenes.IsRegistered(LoadingSceneName))
            Transport.Reset();
        else if (app?.scenesManager is { } scenes)
            scenes.LoadScene(Scenes.Loading, removePrevious: true, sceneLoaded: Transport.Reset);
        else
            Host.Scenes.LoadAsync(LoadingSceneName).Completed += _ => Transport.Reset();
        Host.Guard("backend", () => Restarted?.Invoke());
    }

    private void OnAvailability(bool available)
    {
        if (available)
        {
            _available = true;
            RunWaiting();
        }
        if (_userId.Length == 0)
            return;
        if (available)
            StopReconnecting();
        else if (!_tryToReconnect)
        {
            StopRoutine(_dcRoutine);
            _dcRoutine = StartRoutine(Disconnected());
        }
    }

    private void RunWaiting()
    {
        var waiting = _onNextAvailable.ToArray();
        _onNextAvailable.Clear();
        foreach (var action in waiting)
            Host.Guard("backend", action);
    }

    /// <summary>Waits for the client to come back by itself; after five seconds the overlay covers the screen.</summary>
    private IEnumerable<Wait> Disconnected()
    {
        _tryToReconnect = true;
        var started = Host.Clock.UtcNow;
        while (_tryToReconnect)
        {
            if ((Host.Clock.UtcNow - started).TotalSeconds >= connectingTimer)
                Overlay.ShowOverlay();
            yield return Wait.Frame;
        }
    }

    private void OnAuthenticated(string userId)
    {
        if (userId.Length == 0 || userId == _userId)
            return;
        _userId = userId;
        StopReconnecting();
    }

    private void OnSessionTerminated() => CloseConnection(false, CloseType.SessionTerminated);

    /// <summary>Nobody logged in elsewhere: the server forgot the session, so the game starts over with a login.</summary>
    private void OnSessionLost() => CloseConnection(false, CloseType.UNKNOWN);
}
