namespace Spindrift.Game.Interface.Sound;

public sealed partial class SoundManager
{
    private readonly List<string> _previousSnapshots = [];

    /// <summary>The mixer whose snapshots are switched; none runs silent and only keeps the names.</summary>
    public ISnapshotMixer? Mixer { get; set; }

    public IReadOnlyList<string> availableSnapshots { get; init; } = Snapshots.All;

    /// <summary>The snapshot last switched to; null before the first switch.</summary>
    public string? currentSnapshot { get; private set; }

    public IReadOnlyList<string> previousSnapshots => _previousSnapshots;

    /// <summary>
    /// Moves the mixer to <paramref name="snapshotName"/>; when <paramref name="isSaving"/>, the snapshot there was
    /// (or <paramref name="lastSnapshot"/>) is kept for <see cref="TransitionBackSnapshot"/>.
    /// </summary>
    public void TransitionAudioSnapshots(
        string snapshotName,
        float transitionTime,
        bool isSaving,
        string? lastSnapshot = null
    )
    {
        if (!availableSnapshots.Contains(snapshotName))
        {
            Host.Log.Error("sound", $"No mixer snapshot '{snapshotName}'.");
            return;
        }
        Mixer?.TransitionTo(snapshotName, transitionTime);
        if (isSaving)
        {
            currentSnapshot ??= Snapshots.Default;
            _previousSnapshots.Add(lastSnapshot ?? currentSnapshot);
        }
        currentSnapshot = snapshotName;
    }

    /// <summary>Returns to the last kept snapshot, or to "Default" when none is kept.</summary>
    public void TransitionBackSnapshot(float transitionTime)
    {
        var target = Snapshots.Default;
        if (_previousSnapshots.Count > 0)
        {
            target = _previousSnapshots[^1];
            _previousSnapshots.RemoveAt(_previousSnapshots.Count - 1);
        }
        Mixer?.TransitionTo(target, transitionTime);
        currentSnapshot = target;
    }
}
