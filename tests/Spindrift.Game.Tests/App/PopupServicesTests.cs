/*
 * Builds a small application, a main scene with a HUD, and two popups by hand, then opens and
 * closes them to follow two pieces of state. FlowManager's Opened list acts as the stack of
 * screens, and InteractionManager's touch state tells whether touches and swipes are blocked. The
 * application is awakened before the scene root is started, and both popups stand on a canvas
 * before anything is opened.
 */
using Spindrift.Engine;
using Spindrift.Game.App;
using Spindrift.Game.Interface.Popups;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.App;

public sealed class PopupServicesTests
{
    [Fact]
    public void Popups_announce_their_screens_block_touches_until_the_last_closes_and_close_newest_first_on_the_back_key()
    {
        using var host = new BareHost();
        var interaction = new InteractionManager();
        FlowManager? flow = null;
        PopupParts? settings = null;
        PopupParts? rateUs = null;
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
            rateUs = PopupFrame.Build("RateUs", "RateUs", "rateus_title");
            canvas.Add(settings.Root, rateUs.Root);
        });
        host.Frames(1);
        host.Run(() =>
        {
            FlowManager.SetScreen(FlowScreen.Roulette);
            // Touches start enabled, so the blocks seen below come from the popups and the final
            // state can be compared with this one.
            interaction.EnableAllTouches();
            settings!.Popup.Open();
            rateUs!.Popup.Open();
        });
        var finger = new Finger(host.Host, n => host.Frames(n));

        // SetScreen is static, yet the screen lands in the list of the component added above, at
        // the bottom, with the popups over it in opening order.
        Assert.Equal([FlowScreen.Roulette, FlowScreen.Settings, FlowScreen.RateUs], flow!.Opened);
        finger.Press(Key.Escape);
        // RateUs was opened last, so the first key press closes it and leaves Settings open.
        Assert.Equal((false, true), (rateUs!.Popup.IsOpen, settings!.Popup.IsOpen));
        Assert.Equal([FlowScreen.Roulette, FlowScreen.Settings], flow.Opened);
        // Two popups hold the block and one has closed: the block must last until the second one
        // goes, not end with the first.
        Assert.True(interaction.m_touchState.touchBlocker, "the popup below lost its blocker");
        Assert.True(interaction.m_touchState.horizontalGesturesDisabled, "swipes came back under a popup");

        finger.Press(Key.Escape);
        Assert.False(settings.Popup.IsOpen);
        Assert.Equal([FlowScreen.Roulette], flow.Opened);
        Assert.Equal(
            (false, false),
            (interaction.m_touchState.touchBlocker, interaction.m_touchState.horizontalGesturesDisabled)
        );

        // A block taken by the bottom box is given back by the raid's end, not by a popup.
        host.Run(() =>
        {
            // The block is taken through the popup services but lifted directly on the manager, so
            // the popup that follows has to take and return a block of its own without counting
            // the earlier one.
            PopupServices.Of(host.Host).DisableAllTouches();
            interaction.EnableAllTouches();
            settings.Popup.Open();
            settings.Popup.Close();
        });
        Assert.False(interaction.m_touchState.touchBlocker, "a block given back elsewhere kept the popup's");
    }
}
