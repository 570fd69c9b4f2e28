using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Game.Wheel.Spin;

/// <summary>
/// The wheel. It picks the slice a spin lands on by weighted chance, turns while the server confirms the reward,
/// and lands on the picked slice only once it has the permission. It knows nothing of rewards: it raises its
/// events and the wheel view turns them into bus actions. Its face is the only part that turns.
/// </summary>
public sealed class Roulette : MVCElement
{
    private readonly List<SliceComponent> _slices = [];
    private Routine? _motion;

    /// <summary>The turning body: wedges, icons, labels, dividers and handles.</summary>
    public required Node rouletteBodyRect { get; init; }

    public required Node rouletteSlicesBgAnchor { get; init; }

    public required Node rouletteSlicesImageAnchor { get; init; }

    public required Node rouletteSlicesTextAnchor { get; init; }

    public IReadOnlyList<SliceData> rouletteSlicesSetup { get; set; } = [];

    public RoulettePreset rouletteMovementPreset { get; init; } = new();

    public RouletteRotation rouletteDirection { get; init; } = RouletteRotation.Clockwise;

    public Func<string, string> specialText { get; init; } = static value => value;

    public IReadOnlyList<SliceComponent> rouletteSlicesList => _slices;

    public int numberOfSlices => _slices.Count;

    public bool isSpinning { get; set; }

    /// <summary>The permission to land; cleared only when a landing starts, so an early one is honoured.</summary>
    public bool canDecelerate { get; set; }

    public SliceComponent? currentSliceComponent { get; private set; }

    public string currentSlice => currentSliceComponent?.GetSliceName() ?? "";

    /// <summary>The picked slice, waiting for the server's answer.</summary>
    public event Action<SliceComponent>? OnRouletteWaitForServer;

    public event Action<SliceComponent>? OnRouletteStartDeceleration;

    /// <summary>Raised on every frame of the landing's second half.</summary>
    public event Action<SliceComponent>? OnRouletteMiddleDeceleration;

    public event Action<SliceComponent>? OnRouletteEndDeceleration;

    public event Action<SliceComponent>? OnRouletteStop;

    /// <summary>A slice boundary passed under the pointer; the argument is the turn's direction sign.</summary>
    public event Action<int>? OnSliceTick;

    public int GetRouletteDirection() => rouletteDirection == RouletteRotation.CounterClockwise ? 1 : -1;

    /// <summary>The face angle in [0, 360).</summary>
    public float Angle => rouletteBodyRect.Angle;

    /// <summary>Builds the slices once the setup is known, and shows the first.</summary>
    public void InitiateRoulette()
    {
        CreateSlices();
        if (_slices.Count > 0)
            SetToSlice(GetSliceByName("GoldTier3"));
    }

    public void CreateSlices()
    {
        foreach (var slice in _slices)
        {
            slice.sliceImageComponent.Node.DestroyNow();
            slice.sliceInnerImageComponent.Node.Parent?.DestroyNow();
            slice.sliceTextComponent.Node.Parent?.DestroyNow();
        }
        _slices.Clear();
        for (var i = 0; i < rouletteSlicesSetup.Count; i++)
        {
            var angles = WheelGeometry.Angles(i, rouletteSlicesSetup.Count);
            var slice = SliceComponent.Create(
                rouletteSlicesSetup[i],
                angles,
                rouletteSlicesBgAnchor,
                rouletteSlicesImageAnchor,
                rouletteSlicesTextAnchor,
                specialText
            );
            _slices.Add(slice);
        }
        foreach (var slice in _slices)
            slice.SetSliceText();
    }

    /// <summary>The first slice of that name, else the first slice of the wheel.</summary>
    public SliceComponent GetSliceByName(string name) =>
        _slices.FirstOrDefault(s => string.Equals(s.GetSliceName(), name, StringComparison.Ordinal)) ?? _slices[0];

    public int IndexOf(SliceComponent slice) => _slices.IndexOf(slice);

    /// <summary>Shows a slice under the pointer at once.</summary>
    public void SetToSlice(SliceComponent slice)
    {
        currentSliceComponent = slice;
        rouletteBodyRect.Angle = RestAngle(slice);
    }

    /// <summary>Turns the face to a slice in one second, the short way, then calls back.</summary>
    public void GoToSlice(SliceComponent slice, Action? callback)
    {
        currentSliceComponent = slice;
        var from = (double)rouletteBodyRect.Angle;
        var to = RestAngle(slice);
        var ahead = WheelGeometry.Wrap(to - from);
        var delta = ahead > 180 ? ahead - 360 : ahead;
        StopRoutine(_motion);
        _motion = StartRoutine(Turn(from, delta, callback));
    }

    /// <summary>Starts a spin onto a slice picked by chance; ignored while spinning or when nothing can be picked.</summary>
    public bool SpinWithRandomTargetSlice()
    {
        if (isSpinning || !CanPick)
            return false;
        isSpinning = true;
        StopRoutine(_motion);
        _motion = StartRoutine(SpinMotion());
        return true;
    }

    public bool Spin() => SpinWithRandomTargetSlice();

    /// <summary>Whether the chances leave anything to pick.</summary>
    public bool CanPick => WeightedPick.Total(Chances) > 0;

    public IReadOnlyList<int> Chances => [.. _slices.Select(s => s.sliceData.sliceChance)];

    public SliceComponent? GenerateRandomByChance()
    {
        var index = WeightedPick.Pick(Chances, Host.Random);
        return index < 0 ? null : _slices[index];
    }

    public void RouletteDecelerateCommand() => canDecelerate = true;

    public void ChangeSliceValue(string name, int value) => GetSliceByName(name).ChangeSliceValue(value);

    public void ChangeSliceChance(string name, int chance) => GetSliceByName(name).ChangeSliceChance(chance);

    /// <summary>Element i becomes the chance of the i-th slice, for as many elements as the list has.</summary>
    public void ChangeAllSliceChances(IReadOnlyList<int> chances)
    {
        for (var i = 0; i < chances.Count && i < _slices.Count; i++)
            _slices[i].ChangeSliceChance(chances[i]);
    }

    private float RestAngle(SliceComponent slice) => WheelGeometry.RestAngle(IndexOf(slice), numberOfSlices);

    private IEnumerable<Wait> SpinMotion()
    {
        var sign = GetRouletteDirection();
        var motion = new WheelMotion(rouletteMovementPreset, rouletteBodyRect.Angle, sign);
        var target = GenerateRandomByChance()!;
        currentSliceComponent = target;
        OnRouletteWaitForServer?.Invoke(target);
        var time = 0.0;
        var shown = WheelGeometry.SliceUnderPointer(rouletteBodyRect.Angle, numberOfSlices);
        var halfway = false;
        while (true)
        {
            yield return Wait.Frame;
            time += Host.Clock.Delta;
            if (!motion.IsLanding && canDecelerate && motion.CanLand(time))
            {
                canDecelerate = false;
                motion.Land(time, RestAngle(target));
                OnRouletteStartDeceleration?.Invoke(target);
            }
            var angle = motion.AngleAt(time);
            rouletteBodyRect.Angle = WheelGeometry.Wrap(angle);
            Tick(ref shown, sign);
            if (!motion.IsLanding)
                continue;
            halfway |= time >= motion.EndsAt!.Value - rouletteMovementPreset.decelerationTimeToComplete / 2;
            if (halfway)
                OnRouletteMiddleDeceleration?.Invoke(target);
            if (motion.IsFinished(time))
                break;
        }
        rouletteBodyRect.Angle = RestAngle(target);
        target.PlayLanded();
        OnRouletteEndDeceleration?.Invoke(target);
        OnRouletteStop?.Invoke(target);
    }

    private void Tick(ref int shown, int sign)
    {
        var under = WheelGeometry.SliceUnderPointer(rouletteBodyRect.Angle, numberOfSlices);
        if (under == shown)
            return;
        shown = under;
        OnSliceTick?.Invoke(sign);
    }

    private IEnumerable<Wait> Turn(double from, double delta, Action? callback)
    {
        const float duration = 1;
        var time = 0f;
        while (time < duration)
        {
            yield return Wait.Frame;
            time = MathF.Min(duration, time + Host.Clock.Delta);
            var u = time / duration;
            var eased = 1 - (1 - u) * (1 - u) * (1 - u);
            rouletteBodyRect.Angle = WheelGeometry.Wrap(from + delta * eased);
        }
        rouletteBodyRect.Angle = WheelGeometry.Wrap(from + delta);
        callback?.Invoke();
    }
}
