/*
 * Plays single turns of the wheel through the backend client and a running server, then compares
 * what the server stored with what the screen shows. Each case starts a server on a temporary
 * folder, signs in, fetches the wallet, spins with a raised bet and fetches the wallet again.
 * Requests finish in real time while the stage moves only when told to, so PlayUntil advances
 * frames until an answer has arrived.
 */
using Spindrift.Game.Wheel.Server;
using Spindrift.Platform.Backend;
using Spindrift.Server;
using Spindrift.Testing;
using Spindrift.Testing.Wheel;

namespace Spindrift.Game.Tests.Wheel;

/// <summary>The wheel against the real server over a real socket, its stored document read back at the end.</summary>
public sealed class RealServerWheelTests : IAsyncLifetime
{
    private readonly TempFolder _data = new("spindrift-wheel-server");
    private RunningServer? _server;

    public async Task InitializeAsync() =>
        _server = await ServerHost.StartAsync(
            new ServerOptions
            {
                DataFolder = _data.Path,
                ContentFolder = Content.Folder,
                RivalsRaid = false,
                NewPlayerStatus = Players.FreePlay,
            },
            CancellationToken.None
        );

    public async Task DisposeAsync()
    {
        // The server is null if starting it failed. It is stopped before the folder is deleted,
        // because it keeps its data there.
        if (_server is not null)
            await _server.DisposeAsync();
        _data.Dispose();
    }

    [Theory]
    [InlineData("Gold2", 30)]
    [InlineData("Shield", 144)]
    public async Task A_turn_lands_where_the_server_paid_and_the_counter_reads_the_stored_spins(string slice, int fps)
    {
        BackendClient? client = null;
        BackendWheelServer? backend = null;
        using var wheel = new WheelStage(
            frameRate: fps,
            backend: host =>
            {
                // The client needs the host's context, which exists only while the stage is being
                // built. The factory therefore fills the outer variables, and they are read once
                // the constructor has returned.
                client = new BackendClient(
                    new BackendClientOptions { ServerUrl = _server!.BaseUrl, Context = host.Context }
                );
                backend = new BackendWheelServer(client, host.Log);
                return backend;
            }
        );
        // Declared after the stage and so disposed before it, while the host whose context it uses
        // still exists.
        await using var _ = client!;
        client!.Start();
        var signedIn = false;
        client.AuthenticateDevice("wheel-" + slice, result => signedIn = !result.HasError);
        PlayUntil(wheel, () => signedIn);
        var before = Fetch(wheel, backend!);
        // The counter is brought up to date from the wallet that the fetch has just cached.
        wheel.Run(() => wheel.Parts.view.UpdateSpinsValueHUD(false));
        wheel.NextSpinsLandOn(slice);
        wheel.Finger.Tap("Bet");

        wheel.Finger.Tap("Spin");
        PlayUntil(wheel, () => !wheel.Parts.roulette.isSpinning && !wheel.Parts.model.isRouletteAcelerating);
        // Gives the win time to play out, so the counter is read at its final value.
        wheel.Seconds(9);
        var stored = Fetch(wheel, backend!);

        Assert.Equal(slice, wheel.SliceUnderPointer());
        // A turn costs 2 spins, but on Shield no more than the shields still missing from 4: with
        // 1 held it costs 2, with 3 held 1, and with 4 held nothing.
        var cost = slice == "Shield" ? Math.Min(2, 4 - before.Resource(ResourceNames.Shields)) : 2;
        Assert.Equal(before.Resource(ResourceNames.Spins) - cost, stored.Resource(ResourceNames.Spins));
        // The counter stops at the cap: 48 stored spins read "48/50", and 60 read "50/50".
        Assert.Equal($"{Math.Min(stored.Resource(ResourceNames.Spins), 50)}/50", wheel.Finger.Reads("Spins"));
        if (slice == "Gold2")
            Assert.Equal(before.Resource(ResourceNames.Cash) + 10_000, stored.Resource(ResourceNames.Cash));
    }

    /// <summary>
    /// A failed request is not answered, so in that case the wait runs into PlayUntil's deadline
    /// and the test fails there.
    /// </summary>
    private static WheelAnswer Fetch(WheelStage wheel, BackendWheelServer backend)
    {
        WheelAnswer? answer = null;
        wheel.Run(() => backend.GetSpins(a => answer = a));
        PlayUntil(wheel, () => answer is not null);
        return answer!;
    }

    private static void PlayUntil(WheelStage wheel, Func<bool> done)
    {
        // The deadline is real time, not stage time, as the server does not follow the stage's
        // clock. The short sleep leaves it room to answer, and the frame lets the stage go on.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "The server did not answer in time.");
            Thread.Sleep(2);
            wheel.Frames(1);
        }
    }
}
