/*
 * New tweens wait in a second list until Update moves them over, steps each in order and then
 * removes those that are done.
 */
namespace Spindrift.Engine;

/// <summary>Advances the host's tweens once a frame, after the routines.</summary>
public sealed class TweenRunner
{
    private readonly Host _host;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _added = [];

    internal TweenRunner(Host host) => _host = host;

    public int Count => _active.Count + _added.Count;

    public Tween Add(Tween tween)
    {
        _added.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on <paramref name="target"/>, optionally jumping each to its end.</summary>
    public void KillOn(Node target, bool complete = false)
    {
        // Completing a tween runs its callbacks, which may add tweens, so the loops go over
        // copies.
        foreach (var tween in _active.ToArray())
            if (tween.Target == target)
                tween.Kill(complete);
        foreach (var tween in _added.ToArray())
            if (tween.Target == target)
                tween.Kill(complete);
    }

    internal void KillOwnedBy(Component owner)
    {
        // A plain Kill only sets a flag and runs no callback, so no copy is needed.
        foreach (var tween in _active)
            if (tween.Owner == owner)
                tween.Kill();
        foreach (var tween in _added)
            if (tween.Owner == owner)
                tween.Kill();
    }

    internal void Update(float seconds)
    {
        // Moved before stepping, so a tween added by a callback during this update first steps in
        // the next one.
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        var log = _host.Log;
        for (var i = 0; i < _active.Count; i++)
            _active[i].Step(seconds, log);
        _active.RemoveAll(static t => t.IsDone);
    }
}
