namespace Spindrift.Game.Pending;

/// <summary>Linking a guest to a social account, until the friends land: nothing is linked, and the popup closes at once.</summary>
public static class AssociateHudHandler
{
    public static void AssociateFB(Action onClose) => onClose();
}
