using Spindrift.Engine;
using Spindrift.Engine.Particles;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// A named effect of an effects manager: a recipe copied once and reused, a recipe copied at each play
/// (<see cref="isPlayOnce"/>), or an effect object that already sits in the scene.
/// </summary>
public sealed class FX
{
    private readonly List<ParticleSystem> _systems = [];

    public required string fxName { get; init; }

    /// <summary>The particle recipe of content/effects that copies are made from.</summary>
    public string? particleObjTemplate { get; init; }

    /// <summary>An effect object placed in the scene.</summary>
    public Node? particleOnScene { get; init; }

    public bool isPlayOnce { get; init; }

    /// <summary>Played by switching its object on only; its systems start by themselves.</summary>
    public bool isAvoidingPlay { get; init; }

    /// <summary>The object switched on at each play and off once the effect has ended.</summary>
    public Node? parent { get; internal set; }

    public Node? particleReference { get; internal set; }

    public IReadOnlyList<ParticleSystem> fxParticleSystems => _systems;

    public bool IsInstatiatedFX() => particleObjTemplate is not null;

    public bool HasToInstantiate() => particleObjTemplate is not null && !isPlayOnce;

    public bool IsPlaying() => _systems.Exists(s => !s.IsDestroyed && s.IsPlaying);

    /// <summary>Refills the systems from the reference and all below it.</summary>
    public void FillFXParticleSystemList(Log log)
    {
        _systems.Clear();
        if (particleReference is null)
        {
            log.Warn("effects", "Particle reference not found");
            return;
        }
        foreach (var node in particleReference.SelfAndDescendants(includeInactive: true))
            _systems.AddRange(node.GetComponents<ParticleSystem>());
    }

    /// <summary>Switches the effect on and starts its systems; a reused effect switches itself off once it is over.</summary>
    public void Play(Host host)
    {
        if (isAvoidingPlay)
        {
            parent?.SetActive(true);
            if (AutoOff)
                host.Routines.Delay(FXManager.WatchDelay, () => host.Routines.Start(EndWatch().GetEnumerator()));
            return;
        }
        if (_systems.Count == 0)
            return;
        parent?.SetActive(true);
        foreach (var system in _systems)
        {
            system.Node.Parent?.SetActive(true);
            system.Node.SetActive(true);
            system.Play();
        }
        if (AutoOff)
            host.Routines.Start(EndWatch().GetEnumerator());
    }

    private bool AutoOff => !isPlayOnce && (particleOnScene is not null || particleObjTemplate is not null);

    private IEnumerable<Wait> EndWatch()
    {
        while (IsPlaying())
            yield return Wait.Seconds(FXManager.WatchEvery);
        parent?.SetActive(false);
        if (particleReference is { IsDestroyed: false } reference)
            reference.SetActive(false);
    }
}
