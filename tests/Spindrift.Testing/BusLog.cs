using Spindrift.Engine;
using Spindrift.Game.App;

namespace Spindrift.Testing;

/// <summary>A bus receiver that writes down every action it is given, with its arguments.</summary>
public sealed class BusLog : InGamePlayNotifiable
{
    public List<(string Action, object[] Data)> Actions { get; } = [];

    public override void MVCStart() { }

    public override void OnInGamePlayNotification(string action, Node? target, object[] data) =>
        Actions.Add((action, data));

    public bool Saw(string action) => Actions.Exists(a => a.Action == action);
}
