/*
 * Checks the limits and log lines of the analytics service, the plugin that turns logged errors
 * into events and reads friend codes from links, and the recorder that keeps crash reports.
 * Service builds an analytics service on a fresh log and adds a Collector, which keeps the events
 * that get through. The plugin tests need a running host: they put the plugin in the persistent
 * scene inside Run before they use it.
 */
using Spindrift.Engine;
using Spindrift.Game.Services;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Services;

public sealed class AnalyticsTests
{
    private sealed class Collector : IAnalyticsSystem
    {
        public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

        /// <summary>
        /// Runs inside SendEvent, after the event is stored, which lets a test make the delivery
        /// itself log an error.
        /// </summary>
        public Action<string>? OnEvent { get; init; }

        public void Initialize() { }

        public void SendEvent(string eventType, IReadOnlyList<AnalyticsParameter> parameters)
        {
            Events.Add((eventType, parameters));
            OnEvent?.Invoke(eventType);
        }

        public void SetUserProperty(string propertyName, string propertyValue) { }
    }

    private static (Log Log, AnalyticsService Service, Collector Collector) Service(Action<string>? onEvent = null)
    {
        var log = new Log();
        var service = new AnalyticsService(
            new Logger(log, LoggerConfig.Default),
            () => "device",
            new Random(1),
            TimeProvider.System
        );
        var collector = new Collector { OnEvent = onEvent };
        service.AddAnalyticsSystem(collector);
        return (log, service, collector);
    }

    /// <summary>
    /// The first row sits exactly on the four limits, 40 characters of name, 25 parameters, 40
    /// characters of key and 100 of value, and passes. The other rows go one past a single limit
    /// and give the error it logs.
    /// </summary>
    [Theory]
    [InlineData(40, 25, 40, 100, null)]
    [InlineData(41, 1, 1, 1, "OVAnalytics: Event name is larger than limit")]
    [InlineData(5, 26, 1, 1, "OVAnalytics: number of event parameters has passed the allowed limit")]
    [InlineData(5, 3, 41, 1, "OVAnalytics: Event parameter name is larger than limit")]
    [InlineData(5, 3, 1, 101, "OVAnalytics: Event parameter value is larger than limit")]
    public void Events_beyond_a_limit_reach_no_system_and_log_why(
        int name,
        int count,
        int key,
        int value,
        string? error
    )
    {
        var (log, service, collector) = Service();
        // A key starts with the last digit of its index and is filled with k up to the wanted
        // length: index 13 with length 3 gives 3kk. Past ten parameters the keys repeat, which
        // does no harm here, since Collector keeps the list as it comes.
        var parameters = Enumerable
            .Range(0, count)
            .Select(i => new AnalyticsParameter((i % 10 + new string('k', key))[..key], new string('v', value)))
            .ToList();
        service.SendEvent(new string('e', name), parameters);

        Assert.Equal(error is null ? 1 : 0, collector.Events.Count);
        Assert.Equal(error is null ? [] : ["[Analytics]" + error], log.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_log_line_lists_the_parameters_and_a_missing_text_is_null()
    {
        var (log, service, _) = Service();
        var lines = new List<string>();
        log.Written += entry => lines.Add(entry.Message);
        // The cast picks the text overload for null, which the log must show as the word null.
        service.SendEvent("ev", [new("a", 1), new("b", (string?)null)]);
        service.SendEvent("empty", []);
        Assert.Equal(["[Analytics][ev:\n    a=1,\n    b=null]", "[Analytics][empty:]"], lines);
    }

    [Fact]
    public void Error_lines_become_error_events_in_pieces_and_an_error_while_reporting_one_is_not_reported_again()
    {
        using var folder = new TempFolder();
        using var run = BareHost.OnData(folder.Path);
        var plugin = new AnalyticsPlugin { island = () => null };
        Collector? collector = null;
        run.Run(() =>
        {
            var log = run.Host.Log;
            var service = new AnalyticsService(
                new Logger(log, LoggerConfig.Default),
                () => "d",
                new Random(1),
                TimeProvider.System
            );
            // A system whose delivery of "Error" itself logs an error, as a dropped event does.
            collector = new Collector { OnEvent = name => log.Error("analytics", "failed to deliver " + name) };
            service.AddAnalyticsSystem(collector);
            plugin.analytics = service;
            run.Host.Scenes.Persistent.Add(new Node("Analytics").With(plugin));
            // Hooked up before the lines below, so the warning comes through here and must be
            // passed over, and the error that Collector logs during delivery comes back through
            // here and must not start another event.
            log.Written += AnalyticsPlugin.ErrorLoggerFor(run.Host);
            log.Warn("game", "only a warning");
            // The 250 characters are cut into pieces of 100, 100 and 50, so there is nothing left
            // for stacktrace3.
            AnalyticsPlugin.LogError("boom", new string('t', 250));
        });

        var errors = collector!.Events.Where(e => e.Name == "Error").ToList();
        var only = Assert.Single(errors);
        var values = only.Parameters.ToDictionary(p => p.parameterKey, p => p.ValueText);
        Assert.Equal("boom", values["condition"]);
        Assert.Equal(
            (100, 100, 50),
            (values["stacktrace0"].Length, values["stacktrace1"].Length, values["stacktrace2"].Length)
        );
        Assert.False(values.ContainsKey("stacktrace3"));
        // The island callback gave null, so the key is left out and not sent empty.
        Assert.False(values.ContainsKey("Island"));
        Assert.True(values.ContainsKey("Metadata_Version"));
    }

    [Fact]
    public void A_friend_code_from_a_cold_start_link_waits_for_the_start_and_a_later_one_is_answered_at_once()
    {
        using var frame = new App.BareFrame();
        var plugin = new AnalyticsPlugin { island = () => null };
        var answered = new List<string>();
        frame.Run(() =>
        {
            Host.Running.Scenes.Persistent.Add(new Node("Analytics").With(plugin));
            plugin.answerInvite = code =>
            {
                answered.Add(code);
                return true;
            };
            // The application has not started, so the code is held in LinkFriendCode and
            // answerInvite is not called. The bare flag at the end, which has no value, must not
            // upset the reading.
            plugin.OpenedByLink("https://spindrift.example/open?af_app_invites=FRIEND7&flag");
        });
        Assert.Empty(answered);
        frame.Run(() => Assert.Equal("FRIEND7", AnalyticsPlugin.LinkFriendCode));

        frame.Run(() =>
        {
            frame.Application.CallMVCStart();
            // After CallMVCStart the code goes straight to answerInvite, and nothing is left
            // waiting.
            plugin.OpenedByLink("https://spindrift.example/open?af_app_invites=FRIEND8");
            Assert.Equal("", AnalyticsPlugin.LinkFriendCode);
        });
        Assert.Equal(["FRIEND8"], answered);
    }

    [Fact]
    public void Error_lines_from_any_thread_are_kept_as_crash_reports_with_their_stack_and_warnings_are_not()
    {
        using var folder = new TempFolder();
        using var run = BareHost.OnData(folder.Path);
        var file = new Spindrift.Platform.Records.JsonLinesFile(
            Path.Combine(folder.Path, "crashes.jsonl"),
            OVServices.RecordFileBytes,
            TimeProvider.System
        );
        var log = run.Host.Log;
        // The recorder listens only inside this block, so the error logged after it must leave no
        // report.
        using (new CrashRecorder(log, file))
        {
            log.Warn("game", "only a warning");
            var worker = new Thread(() =>
            {
                try
                {
                    // Thrown and caught, since an exception gets its stack trace only when it is
                    // thrown. The trace then names this test method, which the last assertion
                    // looks for.
                    throw new InvalidOperationException("worker failed");
                }
                catch (InvalidOperationException exception)
                {
                    log.Exception("worker", exception);
                }
            });
            worker.Start();
            // Waits for the worker, so its error is logged before the recorder is disposed.
            worker.Join();
        }
        log.Error("game", "after the recorder stopped");

        var crash = Assert.Single(file.ReadAll());
        Assert.Equal("worker failed", (string?)crash["message"]);
        Assert.Equal(typeof(InvalidOperationException).FullName, (string?)crash["exception"]);
        Assert.Contains(
            nameof(Error_lines_from_any_thread_are_kept_as_crash_reports_with_their_stack_and_warnings_are_not),
            (string?)crash["stack"]
        );
    }
}
