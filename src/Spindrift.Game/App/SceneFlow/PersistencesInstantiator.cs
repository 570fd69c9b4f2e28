using Spindrift.Engine;

namespace Spindrift.Game.App;

/// <summary>
/// Makes the stored-preferences object and the application object once per running game, each from its template
/// and only while no object of its kind exists; a loading scene loaded again after a restart makes neither again.
/// </summary>
public sealed class PersistencesInstantiator : Component
{
    public PersistentTemplate? saveAndLoad { get; init; }

    public required Func<Node> application { get; init; }

    protected override void Awake()
    {
        saveAndLoad?.Create(this);
        CreateObject<MVCApplication>(application);
    }

    /// <summary>Makes a copy of the template unless a component of type <typeparamref name="T"/> already exists.</summary>
    public T? CreateObject<T>(Func<Node> template)
        where T : Component
    {
        if (Find<T>() is { } existing)
            return existing;
        var made = template();
        (Node.Scene ?? Host.Scenes.Persistent).Add(made);
        Host.Scenes.KeepAcrossLoads(made);
        return made.GetComponent<T>();
    }

    private T? Find<T>()
        where T : Component
    {
        if (Host.Scenes.Persistent.FindComponent<T>(includeInactive: true) is { } kept)
            return kept;
        foreach (var scene in Host.Scenes.Loaded)
            if (scene.FindComponent<T>(includeInactive: true) is { } found)
                return found;
        return null;
    }
}
