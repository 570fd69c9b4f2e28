using Spindrift.Engine;

namespace Spindrift.Game.Interface.Relays;

/// <summary>What a rig event plays: particles of an object (or stops them) and a sound.</summary>
public sealed record SpineFXEvent(
    string eventName,
    string soundName = "",
    Node? fxToTrigger = null,
    bool stopFX = false
);
