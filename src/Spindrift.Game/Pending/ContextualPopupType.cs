namespace Spindrift.Game.Pending;

/// <summary>The kinds of server-defined popups that the start of play asks about.</summary>
public enum ContextualPopupType
{
    Bundle,
}
