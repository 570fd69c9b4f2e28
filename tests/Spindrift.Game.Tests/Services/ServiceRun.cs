using Microsoft.Extensions.Time.Testing;
using Spindrift.Engine;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Services;

/// <summary>One run of a game on a data folder that the next run may reuse; the store's workers are real threads.</summary>
internal sealed class ServiceRun : IDisposable
{
    public ServiceRun(string dataFolder, DateTimeOffset? start = null)
    {
        Time = new FakeTimeProvider(start ?? new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Host = new Host(
            new HostOptions
            {
                ContentFolder = Content.Folder,
                DataFolder = dataFolder,
                Time = Time,
                Seed = 5,
            }
        );
        Host.Scenes.CreateShown("Test");
    }

    public Host Host { get; }

    public FakeTimeProvider Time { get; }

    public void Run(Action action) => Host.Enter(action);

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Host.Frame(seconds);
        }
    }

    /// <summary>Runs frames until the condition holds, for at most 10 s of real time.</summary>
    public void Until(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Frames(1);
            Thread.Sleep(1);
        }
        Assert.True(condition(), "Timed out.");
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
