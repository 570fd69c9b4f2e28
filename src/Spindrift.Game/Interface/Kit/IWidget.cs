using Spindrift.Engine;

namespace Spindrift.Game.Interface.Kit;

/// <summary>Something the kit built: its root node, placed with <see cref="Layout"/>.</summary>
public interface IWidget
{
    Node Node { get; }
}
