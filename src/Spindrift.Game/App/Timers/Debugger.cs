/*
 * Puts log entries on screen while the element is enabled. The log's event reaches OnLog, which
 * posts AddLine to the host; AddLine then takes a node from the line factory, hangs it under
 * parent and writes the message into its label.
 */
using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.App;

/// <summary>An on-screen log console: one line per log message, coloured by level.</summary>
public sealed class Debugger : MVCElement
{
    private static readonly Color ErrorColor = Color.Hex("FF3B30");
    private static readonly Color ExceptionColor = Color.Hex("00E5FF");
    private static readonly Color WarningColor = Color.Hex("FFD60A");

    public required Node parent { get; init; }

    public required Func<Node> line { get; init; }

    protected override void OnEnable() => Host.Log.Written += OnLog;

    protected override void OnDisable() => Host.Log.Written -= OnLog;

    // The log may be written on any thread; lines are made on the host's.
    private void OnLog(LogEntry entry) => Host.Post(() => AddLine(entry));

    private void AddLine(LogEntry entry)
    {
        // Unsubscribing stops new events only; an entry already posted can still arrive after the
        // node is gone.
        if (Node.IsDestroyed)
            return;
        var made = line();
        parent.Add(made);
        if (made.GetComponentInChildren<Label>(includeInactive: true) is not { } label)
            return;
        label.Text = entry.Message;
        // Exception is tested before Level, so an Error entry that carries one gets
        // ExceptionColor; null keeps the label's own fill.
        var color = entry switch
        {
            { Exception: not null } => ExceptionColor,
            { Level: LogLevel.Error } => ErrorColor,
            { Level: LogLevel.Warning } => WarningColor,
            _ => (Color?)null,
        };
        if (color is { } tint)
            label.Look = label.Look with { Fill = tint };
    }
}
