using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;

namespace Spindrift.Game.Interface.Effects;

/// <summary>
/// Plays particle effects by name. Reused effects are copied from their recipes when the manager starts, so that
/// no effect asked for in its first frames is lost; play-once effects are copied at each play.
/// </summary>
public sealed class FXManager : Component
{
    /// <summary>Seconds after an activate-only effect starts before its end is watched, and between checks.</summary>
    public const float WatchDelay = 2;

    public const float WatchEvery = 1.5f;

    private bool _setUp;

    public required IReadOnlyList<FX> fxList { get; init; }

    /// <summary>Where copies go; the manager's own node when unset.</summary>
    public Node? fxContainer { get; init; }

    protected override void Start() => SetUp();

    public FX? GetFXByName(string fxName)
    {
        SetUp();
        foreach (var fx in fxList)
            if (string.Equals(fx.fxName, fxName, StringComparison.Ordinal))
                return fx;
        return null;
    }

    public FX? GetPlayOnceFXByName(string fxName) => GetFXByName(fxName);

    public void PlayFX(string fxName)
    {
        if (Known(fxName) is not { } fx)
            return;
        if (fx.IsInstatiatedFX())
            fx.Play(Host);
        else
            PlayFXOnScene(fxName);
    }

    public void PlayFXOnScene(string fxName)
    {
        if (Known(fxName) is not { } fx)
            return;
        if (fx.particleOnScene is { } onScene)
        {
            fx.parent = onScene;
            fx.particleReference = onScene;
        }
        fx.FillFXParticleSystemList(Host.Log);
        fx.Play(Host);
    }

    /// <summary>
    /// Copies the effect at <paramref name="position"/> (canvas units of the parent), under <paramref name="parent"/>
    /// or the container; the copy goes after <paramref name="destroyTimer"/> seconds unless that is -1.
    /// </summary>
    public Node? PlayFXOnce(string fxName, Vector3 position, float destroyTimer, Node? parent = null)
    {
        if (Known(fxName) is not { particleObjTemplate: { } recipe } fx)
            return null;
        var copy = new Node(fxName).With(new ParticleSystem(recipe));
        (parent ?? fxContainer ?? Node).Add(copy);
        copy.Position = position;
        if (destroyTimer > -1)
            copy.Destroy(destroyTimer);
        fx.parent = copy;
        fx.particleReference = copy;
        fx.FillFXParticleSystemList(Host.Log);
        fx.Play(Host);
        return copy;
    }

    public static void StopAllParticles(Node node)
    {
        foreach (var child in node.SelfAndDescendants(includeInactive: true))
        foreach (var system in child.GetComponents<ParticleSystem>())
            system.StopEmitting();
    }

    /// <summary>Stops the effect and removes its live particles in the same frame.</summary>
    public static void KillParentParticles(FX fx)
    {
        if (fx.particleReference is not { IsDestroyed: false } reference)
            return;
        foreach (var system in reference.GetComponents<ParticleSystem>())
            system.Clear();
    }

    private FX? Known(string fxName)
    {
        var fx = GetFXByName(fxName);
        if (fx is null)
            Host.Log.Error("effects", $"No effect '{fxName}' on {Node.Name}.");
        return fx;
    }

    private void SetUp()
    {
        if (_setUp || NodeOrNullSafe is null)
            return;
        _setUp = true;
        foreach (var fx in fxList)
        {
            if (fx.HasToInstantiate())
            {
                var copy = new Node(fx.fxName).With(new ParticleSystem(fx.particleObjTemplate!));
                (fxContainer ?? Node).Add(copy);
                copy.SetActive(false);
                fx.parent = copy;
                fx.particleReference = copy;
                fx.FillFXParticleSystemList(Host.Log);
            }
            else if (fx.particleOnScene is { } onScene)
            {
                fx.parent = onScene;
                fx.particleReference = onScene;
                onScene.SetActive(false);
            }
        }
    }

    private Node? NodeOrNullSafe => IsDestroyed ? null : Node;
}
