using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class PopupServicesTests
{
    [Fact]
    public void A_popup_announces_its_screen_blocks_touches_and_closes_on_the_back_key_through_the_frame()
    {
        using var host = new BareHost();
        var interaction = new InteractionManager();
        FlowManager? flow = null;
        PopupParts? settings = null;
        host.Run(() =>
        {
            var app = new Node("Application").With(new MVCApplication());
            flow = app.AddComponent(new FlowManager());
            host.Scene.Add(app);
            app.GetComponent<MVCApplication>()!.AwakeApplication();
            var hud = new Node("Hud").With(new HUDManager { interactionManager = interaction }).With(interaction);
            var root = new Node("Root").With(new MVCScene { currentScene = Scenes.MainScene });
            root.Add(hud);
            host.Scene.Add(root);
            root.GetComponent<MVCScene>()!.StartScene();
            var canvas = new Node("Popups").With(new Engine.Ui.Canvas());
            host.Scene.Add(canvas);
            settings = PopupFrame.Build("Settings", "Settings", "settings_title");
            canvas.Add(settings.Root);
        });
        host.Frames(1);
        host.Run(() =>
        {
            FlowManager.SetScreen(FlowScreen.Roulette);
            settings!.Popup.Open();
        });

        Assert.Equal([FlowScreen.Roulette, FlowScreen.Settings], flow!.Opened);
        Assert.True(interaction.m_touchState.touchBlocker);
        new Finger(host.Host, n => host.Frames(n)).Press(Key.Escape);

        Assert.False(settings!.Popup.IsOpen);
        Assert.Equal([FlowScreen.Roulette], flow.Opened);
        Assert.False(interaction.m_touchState.touchBlocker);
    }
}
