/*
 * Sets up the smallest running application for tests of notifications and scene start. The
 * constructor adds and awakens the application first, then adds a scene root holding the
 * controller, starts that scene and runs one frame. Tests then add receivers, which log what they
 * hear, and drive the host through Run and Frames. Disposing of the frame disposes of the host.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

/// <summary>An application object and a started scene with a controller, and nothing else.</summary>
internal sealed class BareFrame : IDisposable
{
    private readonly BareHost _host = new();

    public BareFrame()
    {
        _host.Run(() =>
        {
            var appNode = new Node("Application");
            _application = appNode.AddComponent(new MVCApplication());
            _host.Scene.Add(appNode);
            _application.AwakeApplication();
            var controllerNode = new Node("Controller").With(Controller);
            var root = new Node("Root").With(new MVCScene { currentScene = Scenes.MainScene, controller = Controller });
            root.Add(controllerNode);
            _host.Scene.Add(root);
            root.GetComponent<MVCScene>()!.StartScene();
        });
        _host.Frames(1);
    }

    private MVCApplication? _application;

    public MVCApplication Application => _application ?? throw new InvalidOperationException("Not set up.");

    /// <summary>
    /// Created by its initializer before the constructor body runs, so the scene can be given it
    /// there.
    /// </summary>
    public MVCController Controller { get; } = new();

    public Receiver AddReceiver(string name, Action<string, MVCApplication>? onAction = null)
    {
        var receiver = new Receiver(onAction);
        // The receiver becomes a node of its own at the top of the scene, beside the application
        // and the root, not under the controller.
        _host.Run(() => _host.Scene.Add(new Node(name).With(receiver)));
        return receiver;
    }

    public void Run(Action action) => _host.Run(action);

    public void Frames(int count, double seconds) => _host.Frames(count, seconds);

    public void Dispose() => _host.Dispose();

    internal sealed class Receiver(Action<string, MVCApplication>? onAction) : InGamePlayNotifiable
    {
        public List<string> Heard { get; } = [];

        public override void MVCStart() => Heard.Add("MVCStart");

        public override void OnInGamePlayNotification(string action, Node? target, object[] data)
        {
            // A target is appended by name, so "Stop" sent for a node "Reel" is logged as
            // "Stop@Reel". Logging comes before the callback, so anything the callback sends on is
            // listed after the action that caused it.
            Heard.Add(target is null ? action : $"{action}@{target.Name}");
            onAction?.Invoke(action, app);
        }
    }
}
