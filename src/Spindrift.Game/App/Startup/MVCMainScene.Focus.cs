/*
 * Compares the record's last login with the server clock whenever the game gains focus, once the
 * start has completed. StartScene subscribes through WatchFocus, and OnDestroy takes the handler
 * off again.
 */
using Spindrift.Game.Data.Backend;

namespace Spindrift.Game.App.Startup;

// Coming back to the game: a last login older than half an hour is renewed on the backend.
public sealed partial class MVCMainScene
{
    private const double LastLoginRenewMilliseconds = 30 * 60 * 1000;

    private bool _watchingFocus;

    private void WatchFocus()
    {
        if (_watchingFocus)
            return;
        Host.FocusChanged += OnFocusChanged;
        _watchingFocus = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_watchingFocus)
            Host.FocusChanged -= OnFocusChanged;
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused || application is not { StartCompleted: true } app)
            return;
        // With a last login at 1,000,000 ms, nothing is sent up to and including server time
        // 2,800,000; the next millisecond renews it.
        if (parts.userModel.PlayerStatus.LastLogin + LastLoginRenewMilliseconds >= app.ServerTimeMilliseconds)
            return;
        UserDB.UpdateLastLogin(
            (status, serverTime) =>
            {
                parts.userModel.PlayerStatus = status;
                app.SetServerTime(serverTime);
            },
            null
        );
    }
}
