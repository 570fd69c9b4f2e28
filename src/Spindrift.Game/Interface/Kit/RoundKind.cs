namespace Spindrift.Game.Interface.Kit;

/// <summary>The small square-round buttons that carry a symbol instead of a word.</summary>
public enum RoundKind
{
    Menu,
    Close,
    Plus,
    Back,
    Next,
}
