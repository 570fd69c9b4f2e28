using Spindrift.Engine;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Interface.Relays;

/// <summary>
/// What a rig event plays: particles of an object (or stops them) and a sound; on a pet's rig, also one of the
/// pet's voice lines.
/// </summary>
public sealed record SpineFXEvent(
    string eventName,
    string soundName = "",
    Node? fxToTrigger = null,
    bool stopFX = false,
    PetSounds? petSound = null
)
{
    public bool isPet => petSound is not null;
}
