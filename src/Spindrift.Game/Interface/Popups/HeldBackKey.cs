using Spindrift.Engine;

namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// The back key taken by a popup that only its own answer closes: while held, a press runs
/// <see cref="answer"/>, which tells whether it answered; one that did not (or no answer at all) keeps the key held,
/// so that the press reaches nothing behind the popup and the popup never closes without its callers hearing of it.
/// </summary>
public sealed class HeldBackKey(Host host, Func<bool>? answer = null)
{
    private Action? _back;

    public void Hold()
    {
        Release();
        var back = (Action?)null;
        back = () =>
        {
            if (_back != back)
                return;
            _back = null;
            if (answer?.Invoke() != true)
                Hold();
        };
        _back = back;
        PopupServices.Of(host).AddBackButtonPriority(back);
    }

    public void Release()
    {
        if (_back is not { } back)
            return;
        _back = null;
        PopupServices.Of(host).RemoveBackButtonPriority(back);
    }
}
