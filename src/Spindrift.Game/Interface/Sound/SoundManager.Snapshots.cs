using Spindrift.Engine.Audio;

namespace Spindrift.Game.Interface.Sound;

public sealed partial class SoundManager
{
    private readonly List<string> _previousSnapshots = [];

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
        Move(snapshotName, transitionTime);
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
        Move(target, transitionTime);
        currentSnapshot = target;
    }

    private void Move(string snapshot, float seconds)
    {
        var mixer = Host.Audio.Mixer;
        if (mixer.FindSnapshot(snapshot) is { } found)
            mixer.TransitionTo(found, seconds);
        else
            Host.Log.Error("sound", $"The mixer has no snapshot '{snapshot}'.");
    }
}
