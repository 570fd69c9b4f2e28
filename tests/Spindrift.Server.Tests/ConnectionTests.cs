/*
 * Checks the client's connection against a test server: the order of answers, requests sent around
 * a dropped connection, the timeout, and the state after a reset. Each test starts its own server
 * and player and disposes both when it ends. Results arrive in callbacks or events away from the
 * test's own flow, so they are handed over through a queue, a countdown or a completion source,
 * and the test waits on those for at most Player.Wait.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Spindrift.Platform.Backend;

namespace Spindrift.Server.Tests;

public sealed class ConnectionTests
{
    /// <summary>
    /// Each request adds exactly one gem, so the growth of the balance counts how many requests
    /// were applied.
    /// </summary>
    private static readonly JsonObject AddGem = new() { ["key"] = "UserResources.Gems", ["value"] = 1 };

    [Fact]
    public async Task Answers_come_on_the_host_thread_in_request_order()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("orderly");
        var seen = new ConcurrentQueue<(int, bool)>();
        var all = new CountdownEvent(30);

        for (var i = 0; i < 30; i++)
        {
            // The callback runs after the loop has moved on, and a for variable is shared by its
            // iterations, so each callback needs its own copy of the number.
            var n = i;
            var attributes = new JsonObject { ["id"] = p.Id, ["key"] = n % 2 == 0 ? "Stats" : "UserResources" };
            p.Client.SendEvent(
                "GetUserData",
                attributes,
                TimeSpan.FromSeconds(40),
                _ =>
                {
                    seen.Enqueue((n, p.Host.IsCurrent));
                    all.Signal();
                }
            );
        }

        // Blocking here does not hold up the answers, because the callbacks run on the player's
        // host thread.
        Assert.True(all.Wait(Player.Wait));
        Assert.Equal(Enumerable.Range(0, 30), seen.Select(s => s.Item1));
        Assert.All(seen, s => Assert.True(s.Item2));
    }

    [Fact]
    public async Task A_dropped_connection_is_taken_up_again_and_no_request_is_applied_twice()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("wobbly");
        var before = (await p.RecordAsync())["UserResources"]!["Gems"]!.GetValue<double>();

        // ToList starts the first ten requests before the connection is dropped; a lazy Select
        // would start them only when enumerated.
        var sends = Enumerable.Range(0, 10).Select(_ => p.TrySendAsync("IncrementUserData", extra: AddGem)).ToList();
        server.Server.DropConnections();
        sends.AddRange(Enumerable.Range(0, 10).Select(_ => p.TrySendAsync("IncrementUserData", extra: AddGem)));
        var results = await Task.WhenAll(sends);

        Assert.All(results, r => Assert.False(r.HasError, r.Error));
        // Ten sends before the drop and ten after make 20: a lost request would give less, one
        // applied again after reconnecting would give more.
        Assert.Equal(before + 20, (await p.RecordAsync())["UserResources"]!["Gems"]!.GetValue<double>());
        // A logged false proves that the client noticed the drop, so the test cannot pass on an
        // undisturbed connection.
        Assert.Contains(false, p.AvailabilityLog);
        Assert.True(p.AvailabilityLog.Last());
        Assert.True(p.Client.IsAuthenticated);
    }

    [Fact]
    public async Task An_unanswered_request_times_out_on_the_given_clock()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = Player.Connect(server);
        var done = new TaskCompletionSource<EventResult>();
        // With the server gone no answer can come, which leaves the clock as the way for the
        // request to end.
        await server.Server.DisposeAsync();

        p.Client.SendEvent("GetSpins", new JsonObject { ["id"] = "x" }, TimeSpan.FromSeconds(40), done.SetResult);
        // 39 of the 40 seconds must not be enough; the one second after them reaches the limit
        // exactly.
        server.Time.Advance(TimeSpan.FromSeconds(39));
        Assert.False(done.Task.IsCompleted);
        server.Time.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(EventResult.TimeoutError, (await done.Task.WaitAsync(Player.Wait)).Error);
    }

    [Fact]
    public async Task A_reset_drops_the_session_and_raises_availability_again()
    {
        await using var server = await TestServer.StartAsync();
        await using var p = await server.JoinAsync("resetter");
        var available = new TaskCompletionSource();
        // Subscribed before the reset so that the event cannot be missed; TrySetResult tolerates
        // availability being raised more than once.
        p.Client.Availability += up =>
        {
            if (up)
            {
                available.TrySetResult();
            }
        };

        p.Client.Reset();
        await available.Task.WaitAsync(Player.Wait);

        Assert.False(p.Client.IsAuthenticated);
        await p.LoginDeviceAsync("resetter");
        await p.SendAsync("GetSpins");
    }
}
