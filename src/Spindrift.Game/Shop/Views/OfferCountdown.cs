using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Shop.Views;

/// <summary>
/// Counts an offer down to its end on a label. It reads the time left from the end itself each second, so a cell
/// that was hidden with the shop resumes where the clock stands, and an offer that ran out meanwhile ends at once.
/// </summary>
public sealed class OfferCountdown : Component
{
    private const float TickSeconds = 1;
    private float _sinceTick;
    private bool _ended;

    public required Label Text { get; init; }

    /// <summary>The words of the time left.</summary>
    public required Func<TimeSpan, string> Words { get; init; }

    public DateTime EndTime { get; private set; } = DateTime.MaxValue;

    public bool Running { get; private set; }

    public bool Ended => _ended;

    /// <summary>Raised once when the end is reached.</summary>
    public event Action? Expired;

    public void Start(DateTime endTime)
    {
        EndTime = endTime;
        Running = true;
        _ended = false;
        Tick();
    }

    public void Stop() => Running = false;

    public TimeSpan Remaining => EndTime - Host.Clock.UtcNow.UtcDateTime;

    protected override void OnEnable()
    {
        if (Running)
            Tick();
    }

    protected override void Update()
    {
        if (!Running)
            return;
        _sinceTick += Host.Clock.Delta;
        if (_sinceTick < TickSeconds)
            return;
        _sinceTick = 0;
        Tick();
    }

    private void Tick()
    {
        var left = Remaining;
        if (left.TotalSeconds <= 0)
        {
            Text.Text = Words(TimeSpan.Zero);
            if (!_ended)
            {
                _ended = true;
                Expired?.Invoke();
            }
            return;
        }
        Text.Text = Words(left);
    }
}
