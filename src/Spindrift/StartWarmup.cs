using Spindrift.Engine;
using Spindrift.Platform.Bundles;
using Spindrift.Server;
using Svg.Skia;

namespace Spindrift;

/// <summary>
/// Work done off the game's thread while the logo plays and the processors wait. The way to the wheel runs some
/// 18 000 methods for the first time, and compiling them cost the game's thread a second and a half of a start:
/// the runtime notes which ones a start compiled and compiles them ahead at the next start. A start on a fresh
/// data folder parses hundreds of pictures, some seven seconds of the game's thread: they are parsed ahead into the
/// picture cache. The vector picture reader and the embedded server's first answer, a few hundred milliseconds
/// each, are run once here. A warm-up that fails only leaves its cost where it was.
/// </summary>
internal static class StartWarmup
{
    /// <summary>A player's picture like those the wheel shows of rivals: read by the same reader, at the same size.</summary>
    private static readonly string SamplePicture = Path.Combine("pictures", "player_default_1.svg");

    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(5);

    /// <summary>Name of the note, kept in the data folder's cache, of the code the last start compiled.</summary>
    private const string CompiledAtStart = "start.jit";

    /// <summary>Begins noting this start's compiled code and compiling ahead what the last start noted.</summary>
    public static void CompileAhead(string dataFolder)
    {
        var cache = Path.Combine(dataFolder, "cache");
        Directory.CreateDirectory(cache);
        System.Runtime.ProfileOptimization.SetProfileRoot(cache);
        System.Runtime.ProfileOptimization.StartProfile(CompiledAtStart);
    }

    /// <summary>
    /// Threads that parse pictures ahead: a third of the processors, between two and six, beside the game's own
    /// thread and the embedded server's. Each holds one picture's parse at a time.
    /// </summary>
    private static int PictureWorkers => Math.Clamp(Environment.ProcessorCount / 3, 2, 6);

    /// <summary>The bundles a new player's first island draws from: its world and the chests' cards.</summary>
    private static readonly string[] FirstBundles = ["world0", "cardimages"];

    /// <summary>
    /// Parses ahead, on threads of their own, the pictures a start on a fresh data folder would parse on the game's
    /// thread, some seven seconds of it: the art and the first island's bundles. On a data folder that holds them
    /// all it only finds them there.
    /// </summary>
    public static void PreparePictures(Host host, string contentFolder)
    {
        var bundles = FirstBundles.SelectMany(name => BundlePictures(contentFolder, name));
        _ = host.Pictures.Prepare(host.Pictures.ArtFiles().Concat(bundles), PictureWorkers);
    }

    /// <summary>The SVG pictures of a bundle as the content holds it, by the keys the game gives them once unpacked.</summary>
    private static IEnumerable<(string Key, Func<byte[]> Read)> BundlePictures(string contentFolder, string name)
    {
        var path = Path.Combine(contentFolder, "bundles", name);
        if (!File.Exists(path) || BundleArchive.Read(name, path) is not { } bundle)
            return [];
        return bundle
            .Assets.Where(asset => asset.Extension == ".svg")
            .Select(asset => ($"bundles/{name}/{asset.Name}", (Func<byte[]>)(() => asset.Bytes)));
    }

    /// <summary>Reads a sample picture now, and asks the embedded server something once it listens.</summary>
    public static void Begin(string contentFolder, Task<RunningServer>? server)
    {
        _ = Task.Run(() => ReadPicture(Path.Combine(contentFolder, SamplePicture)));
        _ = server?.ContinueWith(
            started => AskServer(started.Result.BaseUrl),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default
        );
    }

    private static void ReadPicture(string path)
    {
        try
        {
            using var svg = new SKSvg();
            using var file = File.OpenRead(path);
            svg.Load(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // No sample to read: the first picture the game reads pays instead.
        }
    }

    /// <summary>Any answer will do, a "not found" included: the server's routing and the client's stack are built.</summary>
    private static async Task AskServer(Uri server)
    {
        try
        {
            using var http = new HttpClient { BaseAddress = server, Timeout = RequestLimit };
            using var _ = await http.GetAsync(new Uri("/", UriKind.Relative));
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            // The game's own first request will find out what is wrong, and say so.
        }
    }
}
