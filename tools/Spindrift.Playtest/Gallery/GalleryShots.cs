/*
 * Draws the kit gallery without a window and writes it out as a PNG. Save sets up sound, the
 * loading overlay and English texts on a bare host, lets frames run, adds the gallery and lets it
 * settle, then hands the host to Shoot, which renders one picture and returns the path of the
 * file.
 */
using SkiaSharp;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Game.Interface.Overlay;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;

namespace Spindrift.Playtest.Gallery;

/// <summary>Renders the kit gallery and the interface's own screens to 540×960 pictures.</summary>
internal static class GalleryShots
{
    public const int Width = 540;
    public const int Height = 960;

    public static IReadOnlyList<string> Save(string folder)
    {
        Directory.CreateDirectory(folder);
        using var bare = new BareHost();
        var host = bare.Host;
        var saved = new List<string>();
        bare.Run(() =>
        {
            SoundManager.Create(host);
            LoadingOverlay.Create(host);
            Localization
                .Create(host, new FolderTextSource(Path.Combine(Content.Folder, "texts")))
                .LoadLanguages(Language.English, "", () => { });
        });
        bare.Frames(5);
        bare.Run(() => bare.Scene.Add(KitGallery.Build()));
        bare.Frames(30);
        saved.Add(Shoot(host, folder, "kit-gallery"));
        return saved;
    }

    /// <summary>
    /// Writes the host's current picture as name.png and returns its path. The folder must already
    /// exist, which Save sees to; a file of the same name is overwritten.
    /// </summary>
    public static string Shoot(Host host, string folder, string name)
    {
        var renderer = new Renderer();
        SKImage? image = null;
        host.Enter(() => image = renderer.Snapshot(host, Width, Height));
        using (image)
        using (var data = image!.Encode(SKEncodedImageFormat.Png, 100))
        {
            var path = Path.Combine(folder, name + ".png");
            using var file = File.Create(path);
            data.SaveTo(file);
            return path;
        }
    }
}
