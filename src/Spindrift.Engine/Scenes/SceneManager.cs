/*
 * Runs scenes from a named builder to their end, keeping the shown ones in a list in load order
 * and the persistent scene outside it. LoadAsync starts a routine that steps the builder once a
 * frame, waits for permission, then lists and shows the scene. Unload takes a scene off the list
 * before destroying its nodes, and both events are raised through the host's guard.
 */
namespace Spindrift.Engine;

/// <summary>The host's scenes: registered builders, loading, unloading and the persistent scene.</summary>
public sealed class SceneManager
{
    private const float BuiltProgress = 0.9f;

    private readonly Host _host;
    private readonly Dictionary<string, SceneBuilder> _builders = [];
    private readonly List<Scene> _loaded = [];

    internal SceneManager(Host host)
    {
        _host = host;
        Persistent = new Scene(host, "Persistent");
        Persistent.Show();
    }

    /// <summary>The scene of nodes that survive scene loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    internal List<Scene> LoadedList => _loaded;

    /// <summary>Raised when a scene is shown.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// A later builder under the same name replaces the earlier one.
    /// </summary>
    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Gives the earliest loaded match, or null; the persistent scene is not searched.
    /// </summary>
    public Scene? Find(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Moves a root node into the persistent scene, so that loads do not destroy it.</summary>
    public void KeepAcrossLoads(Node node)
    {
        var root = node.Root;
        if (root.Scene == Persistent)
            return;
        Persistent.Add(root);
    }

    /// <summary>Creates an empty scene that is shown at once; for tools and tests.</summary>
    public Scene CreateShown(string name)
    {
        var scene = new Scene(_host, name);
        _loaded.Add(scene);
        scene.Show();
        return scene;
    }

    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        // An unknown name throws here, in the caller, rather than later inside the routine.
        if (!_builders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"No scene is registered as '{name}'.");
        var load = new SceneLoad(new Scene(_host, name));
        _host.Routines.Start(Load(load, builder, mode));
        return load;
    }

    public void Unload(Scene scene)
    {
        // Removing first makes a repeated or nested call do nothing. The persistent scene and
        // scenes still being built are not listed, so they are ignored too.
        if (!_loaded.Remove(scene))
            return;
        scene.Unload();
        _host.Guard("scenes", () => SceneUnloaded?.Invoke(scene));
    }

    internal void UnloadAll()
    {
        foreach (var scene in _loaded.ToArray())
            Unload(scene);
        Persistent.Unload();
    }

    private IEnumerable<Wait> Load(SceneLoad load, SceneBuilder builder, LoadMode mode)
    {
        // A load never completes within the call that asked for it.
        yield return Wait.Frame;
        using (var steps = builder(load.Scene).GetEnumerator())
        {
            while (true)
            {
                bool more;
                try
                {
                    // Only this call sits in the try, since C# forbids yielding inside a try that
                    // has a catch. A builder that throws is logged and counts as finished, so the
                    // load goes on with the nodes it had added.
                    more = steps.MoveNext();
                }
                catch (Exception exception)
                {
                    _host.Log.Exception("scenes", exception);
                    more = false;
                }
                if (!more)
                    break;
                // A builder's 0.5 is reported as 0.45, and anything above 1 as 0.9.
                load.Progress = Math.Clamp(steps.Current, 0, 1) * BuiltProgress;
                yield return Wait.Frame;
            }
        }
        load.Progress = BuiltProgress;
        while (!load.AllowActivation)
            yield return Wait.Frame;
        // The new scene is not listed yet, so this loop cannot unload it.
        if (mode == LoadMode.Single)
            foreach (var other in _loaded.ToArray())
                Unload(other);
        _loaded.Add(load.Scene);
        load.Scene.Show();
        _host.Guard("scenes", () => SceneLoaded?.Invoke(load.Scene));
        load.Complete();
    }
}
