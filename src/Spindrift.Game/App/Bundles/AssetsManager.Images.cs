using Spindrift.Engine;
using Spindrift.Engine.Ui;
using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

// Loose images of the news feed and the popups: downloaded once, then shown from the cache.
public sealed partial class AssetsManager
{
    /// <summary>
    /// Shows the loose image <paramref name="imgName"/> on <paramref name="image"/>, from the cache or downloaded
    /// into it. <paramref name="done"/> always runs, with false when nothing could be shown; the image then stays.
    /// </summary>
    public void AssignDownloadImage(Image image, string imgName, Action<bool> done) =>
        StartRoutine(DownloadImage(image, imgName, done));

    private IEnumerable<Wait> DownloadImage(Image image, string imgName, Action<bool> done)
    {
        Host.Log.Info("bundles", "AssignDownloadImage : " + (Node.ActiveInHierarchy ? "True" : "False"));
        if (!PlainFileName.IsPlain(imgName))
        {
            Host.Log.Warn("bundles", $"Refused the image name '{imgName}'.");
            done(false);
            yield break;
        }
        var path = Path.Combine(ImageFolder, imgName);
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(ImageFolder);
            var download = store.DownloadImage(imgName, path, CancellationToken.None);
            yield return Wait.For(download);
            if (!download.IsCompletedSuccessfully || download.Result != DownloadOutcome.Completed)
            {
                done(false);
                yield break;
            }
        }
        var picture = Host.Pictures.AddFile("images/" + imgName, path);
        if (picture is not null && !image.IsDestroyed)
            image.PictureKey = picture.Key;
        done(picture is not null);
    }
}
