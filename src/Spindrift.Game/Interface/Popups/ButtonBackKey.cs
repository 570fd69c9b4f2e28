namespace Spindrift.Game.Interface.Popups;

/// <summary>
/// The back key claimed for a screen's one button while it shows: a press while the button is <paramref name="ready"/>
/// acts as its tap; a press while it is not keeps the claim for the next one. The claim goes with the press that
/// acts, or at <see cref="Release"/>.
/// </summary>
public sealed class ButtonBackKey(Func<IPopupServices> services, Func<bool> ready, Action press)
{
    private Action? _claim;

    public void Hold()
    {
        Release();
        _claim = () =>
        {
            _claim = null;
            if (ready())
                press();
            else
                Hold();
        };
        services().AddBackButtonPriority(_claim);
    }

    public void Release()
    {
        if (_claim is null)
            return;
        services().RemoveBackButtonPriority(_claim);
        _claim = null;
    }
}
