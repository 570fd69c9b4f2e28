/*
 * Sets up what an interface shot needs before its own screen: sound, the loading overlay and the
 * texts on the stage's host, then a canvas with a sky behind it, returned for the shot to fill.
 */
using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>Puts the interface's persistent services and the English texts on a shot's host, and a screen canvas.</summary>
internal static class InterfaceStage
{
    public static Node Prepare(ShotStage stage, int language = Language.English)
    {
        Node? canvas = null;
        var loaded = false;
        stage.Run(() =>
        {
            SoundManager.Create(stage.Host);
            LoadingOverlay.Create(stage.Host);
            Localization
                .Create(stage.Host, new FolderTextSource(Path.Combine(Content.Folder, "texts")))
                .LoadLanguages(language, "", () => loaded = true);
            Localization.Instance!.PlayerName = "Jo\\u00e3o";
            canvas = new Node("Screen").With(new Canvas());
            var sky = new Node("Sky").With(new Image("scene/sky"));
            canvas.Add(sky);
            sky.Stretch();
            stage.Scene.Add(canvas);
        });
        // Loading reports back through a callback, so frames are run until it fires. After 100
        // frames the wait ends and the canvas is returned, loaded or not.
        for (var i = 0; i < 100 && !loaded; i++)
            stage.Frames(1);
        return canvas!;
    }
}
