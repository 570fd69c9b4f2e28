using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>The offer to pay missing coins in gems, until the shop lands: it declines at once, so nothing is bought.</summary>
public static class ContextualOfferHUD
{
    public static void Open(double missing, UserResourcesKey resource, Action<int> purchased, Action closed) =>
        closed();
}
