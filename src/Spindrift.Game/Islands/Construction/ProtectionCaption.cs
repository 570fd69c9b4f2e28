using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Islands.Construction;

/// <summary>
/// Names the timed shield over a building and the minutes it holds. The protection's end comes with the
/// server's answer to the purchase, which may land after the shield shows: until then the words say no figure.
/// </summary>
internal sealed class ProtectionCaption : Component
{
    public required Label Label { get; init; }

    private Func<double>? _minutesLeft;
    private int _shown = -1;

    public void Show(Func<double> minutesLeft)
    {
        _minutesLeft = minutesLeft;
        _shown = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_minutesLeft is null)
            return;
        var minutes = Math.Max(0, (int)Math.Ceiling(_minutesLeft()));
        if (minutes == _shown)
            return;
        _shown = minutes;
        if (minutes > 0)
            Label.ShowLocalized(() =>
                Localization.GetAndFormat(Localization.Counted(IslandTexts.TimedShield, minutes), minutes)
            );
        else
            Label.ShowKey(IslandTexts.TimedShieldNow);
    }
}
