using SkiaSharp;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>A fresh host for one shot, with a finger to play it and a camera to take the picture.</summary>
internal sealed class ShotStage : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly BareHost _bare = new();
    private readonly Renderer _renderer = new();

    public ShotStage()
    {
        Finger = new Finger(_bare.Host, Frames);
        // Every shot reads its words from the shipped English texts, and its buttons sound as the game's do.
        _bare.Run(() => SoundManager.Create(Host));
        _bare.Run(() =>
            Localization
                .Create(Host, new FolderTextSource(Path.Combine(Content.Folder, "texts")))
                .LoadLanguages(Language.English, "", () => { })
        );
    }

    private Host? _shown;

    /// <summary>The host whose picture is taken: this stage's own, or one a shot brought along.</summary>
    public Host Host => _shown ?? _bare.Host;

    /// <summary>Takes the picture of another host's game, for screens that build their own stage.</summary>
    public void Show(Host host, IDisposable owner)
    {
        _shown = host;
        _owned = owner;
    }

    private IDisposable? _owned;

    public Scene Scene => _bare.Scene;

    public Finger Finger { get; }

    public void Run(Action action) => _bare.Run(action);

    public void Frames(int count) => _bare.Frames(count);

    public void Seconds(double seconds) => _bare.Frames((int)Math.Ceiling(seconds * 60));

    public void Save(string path)
    {
        SKImage? image = null;
        Host.Enter(() => image = _renderer.Snapshot(Host, Width, Height));
        using (image)
        using (var data = image!.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
    }

    public IReadOnlyList<LogEntry> Errors => [.. _bare.Host.Log.Errors, .. _shown?.Log.Errors ?? []];

    public void Dispose()
    {
        _owned?.Dispose();
        _bare.Dispose();
    }
}
