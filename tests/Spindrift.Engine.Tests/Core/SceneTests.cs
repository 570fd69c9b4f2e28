/*
 * Checks loading a registered scene in the background: the load is held, then released, and the
 * nodes and scenes that remain are examined. The builder reports progress through the values it
 * yields, and a journal shows whether its nodes have woken.
 */
using Spindrift.Testing;

namespace Spindrift.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void A_held_load_stops_short_of_showing_and_a_single_load_keeps_only_the_persistent_nodes()
    {
        using var bare = new BareHost();
        var journal = new List<string>();
        bare.Host.Scenes.Register("Main", scene => Build(scene, journal));
        var kept = new Node("Kept").With(new Recorder(journal, "kept"));
        bare.Run(() =>
        {
            bare.Scene.Add(kept);
            bare.Host.Scenes.KeepAcrossLoads(kept);
        });
        var loaded = new List<string>();
        bare.Host.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        SceneLoad? load = null;
        bare.Run(() => load = bare.Host.Scenes.LoadAsync("Main"));
        // Set before any frame runs, so the load cannot activate first.
        load!.AllowActivation = false;
        bare.Frames(10);
        // The builder has reported 1 by now, yet a held load stays at 0.9.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.DoesNotContain("root.awake", journal);

        load.AllowActivation = true;
        bare.Frames(2);
        Assert.True(load.IsDone);
        Assert.Equal(["Main"], loaded);
        Assert.Contains("root.awake", journal);
        Assert.DoesNotContain(bare.Scene, bare.Host.Scenes.Loaded); // the single load replaced it
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.ActiveInHierarchy);
    }

    private static IEnumerable<float> Build(Scene scene, List<string> journal)
    {
        yield return 0.5f;
        // The node joins the scene while the load is still held, so waking is what has to wait.
        scene.Add(new Node("Root").With(new Recorder(journal, "root")));
        yield return 1f;
    }
}
