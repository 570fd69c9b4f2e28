using SkiaSharp;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using Spindrift.Testing;

namespace Spindrift.Playtest.Shots;

/// <summary>A fresh host for one shot, with a finger to play it and a camera to take the picture.</summary>
internal sealed class ShotStage : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly BareHost _bare = new();
    private readonly Renderer _renderer = new();

    public ShotStage() => Finger = new Finger(_bare.Host, Frames);

    public Host Host => _bare.Host;

    public Scene Scene => _bare.Scene;

    public Finger Finger { get; }

    public void Run(Action action) => _bare.Run(action);

    public void Frames(int count) => _bare.Frames(count);

    public void Seconds(double seconds) => _bare.Frames((int)Math.Ceiling(seconds * 60));

    public void Save(string path)
    {
        SKImage? image = null;
        _bare.Run(() => image = _renderer.Snapshot(Host, Width, Height));
        using (image)
        using (var data = image!.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
    }

    public IReadOnlyList<LogEntry> Errors => Host.Log.Errors;

    public void Dispose() => _bare.Dispose();
}
