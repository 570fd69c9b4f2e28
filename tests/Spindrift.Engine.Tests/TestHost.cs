/*
 * Gives engine tests a Host whose clock, random seed and folder are under their control, so runs
 * repeat exactly. Frames moves the clock and runs the host step by step, and Run passes code to
 * Host.Enter. One temporary folder serves as both content and data folder and lives as long as the
 * instance.
 */
using Microsoft.Extensions.Time.Testing;
using Spindrift.Engine;

namespace Spindrift.Engine.Tests;

/// <summary>A bare host on a virtual clock with one shown scene, for engine tests.</summary>
internal sealed class TestHost : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("engine-test").FullName;

    public TestHost()
    {
        Time = new FakeTimeProvider(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Host = new Host(
            new HostOptions
            {
                ContentFolder = _folder,
                DataFolder = _folder,
                Time = Time,
                Seed = 1,
            }
        );
        Scene = Host.Scenes.CreateShown("Test");
    }

    public Host Host { get; }
    public Scene Scene { get; }
    public FakeTimeProvider Time { get; }

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock moves before the frame, so code in the frame already reads the new time,
            // in step with the seconds passed to it.
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Host.Frame(seconds);
        }
    }

    /// <summary>Runs code as the host's own thread would.</summary>
    public void Run(Action action) => Host.Enter(action);

    public void Dispose()
    {
        // The host goes first, so it is finished with the folder when that is deleted.
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
