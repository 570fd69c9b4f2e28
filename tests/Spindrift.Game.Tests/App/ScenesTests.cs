/*
 * Covers three parts of start-up: loading scenes through ScenesManager, creating the application
 * object through PersistencesInstantiator, and running the start-up tutorials through HUDManager.
 * The scene test uses Start to get a host whose scenes are tiny roots, while the tutorial test
 * replaces the tutorials with a recorder of calls. Loading is spread over frames, so the test runs
 * several frames after a request before it looks at the result.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class ScenesTests
{
    /// <summary>
    /// An iterator: the root is added when the loader first steps through it, and the single value
    /// 1 follows once the root is in the scene.
    /// </summary>
    private static IEnumerable<float> RootScene(Scene scene, Scenes value)
    {
        scene.Add(new Node(value + "Root").With(new MVCScene { currentScene = value }));
        yield return 1;
    }

    /// <summary>
    /// Registers a loader for each Scenes value under its enum name, then wakes an application that
    /// has a ScenesManager beside it. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (BareHost Host, MVCApplication App, ScenesManager Scenes) Start()
    {
        var host = new BareHost();
        MVCApplication? application = null;
        ScenesManager? manager = null;
        host.Run(() =>
        {
            foreach (var value in Enum.GetValues<Scenes>())
                host.Host.Scenes.Register(value.ToString(), scene => RootScene(scene, value));
            var node = new Node("Application");
            application = node.AddComponent(new MVCApplication());
            manager = node.AddComponent(new ScenesManager());
            host.Scene.Add(node);
            application.AwakeApplication();
        });
        return (host, application!, manager!);
    }

    [Fact]
    public void Loading_with_remove_previous_leaves_only_the_new_scene_its_root_registered_and_hidden()
    {
        var (host, application, manager) = Start();
        using var _ = host;
        var progress = new List<float>();
        // This first load gives the second one a previous scene to remove; without it, prevScene
        // could not be checked as Loading.
        host.Run(() => manager.LoadScene(Scenes.Loading, removePrevious: true));
        host.Frames(5);
        var loadedCalled = false;
        host.Run(() => manager.LoadScene(Scenes.MainScene, true, () => loadedCalled = true, progress.Add));
        host.Frames(5);

        Assert.True(loadedCalled);
        // The whole list is compared, so Loading and the scene the host began with must both be
        // gone.
        Assert.Equal(["MainScene"], host.Host.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal((Scenes.MainScene, Scenes.Loading), (manager.currentScene, manager.prevScene));
        Assert.Equal([Scenes.MainScene], application.loadedScenes.Keys);
        Assert.False(application.loadedScenes[Scenes.MainScene].Node.ActiveSelf);
        Assert.NotEmpty(progress);
        Assert.All(progress, p => Assert.InRange(p, 0, 1));
        // If the static accessor gives null here, the host's slot is asked instead; either way it
        // must be the object that Start created.
        Assert.Same(application, MVCApplication.instance ?? host.Host.Slots.Get<MVCApplication>());
    }

    [Fact]
    public void A_second_instantiator_makes_no_second_application_object()
    {
        using var host = new BareHost();
        var made = 0;
        // Counts how often the template is called, so a second application would be noticed even
        // if it were removed again at once.
        Node Template()
        {
            made++;
            return new Node("Application").With(new MVCApplication());
        }
        host.Run(() => host.Scene.Add(new Node("First").With(new PersistencesInstantiator { application = Template })));
        host.Frames(1);
        host.Run(() => host.Scene.Add(new Node("Again").With(new PersistencesInstantiator { application = Template })));
        host.Frames(1);
        Assert.Equal(1, made);
    }

    /// <summary>
    /// The expected text is the exact order of calls. Code 20000 at start-up runs pet, then
    /// missions, then the next step and the callback; 10000 skips both tutorials but still moves
    /// the queue on; outside start-up, 21002 gives the callback alone.
    /// </summary>
    [Theory]
    [InlineData(10000, true, "next,callback")]
    [InlineData(21002, false, "callback")]
    [InlineData(20000, true, "pet,missions,next,callback")]
    public void Start_up_tutorials_advance_the_queue_whatever_the_progress_code(
        int status,
        bool isStartup,
        string expected
    )
    {
        using var frame = new BareFrame();
        var calls = new List<string>();
        var hud = new HUDManager { startupTutorials = new Tutorials(calls) };
        frame.Run(() =>
        {
            frame.Application.gameStatus = status;
            hud.CheckStartupTutorials(isStartup, () => calls.Add("callback"));
        });
        Assert.Equal(expected, string.Join(',', calls));
    }

    /// <summary>
    /// Records the calls and invokes each done action at once, so the whole chain ends inside one
    /// Run and can be checked without running frames.
    /// </summary>
    private sealed class Tutorials(List<string> calls) : IStartupTutorials
    {
        public bool PetCanLevelUp => false;

        public bool StartupCheckMissionsTutorial() => false;

        public void CheckTutorialStatus(IReadOnlyCollection<InGamePlayTutorial> seen) { }

        public void StartupCheckLevelUpTutorial(Action<bool> neededCB) => neededCB(false);

        public void CheckAndSetupLevelUpTutorial(Action done)
        {
            calls.Add("pet");
            done();
        }

        public void CheckAndSetupMissionsTutorial(Action done)
        {
            calls.Add("missions");
            done();
        }

        public void NextStartupStep() => calls.Add("next");
    }
}
