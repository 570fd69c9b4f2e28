namespace Spindrift.Game.Shop.Catalogue;

/// <summary>What a catalogue item is; the names are written in the configuration and sent in analytics.</summary>
public enum ItemKind
{
    /// <summary>A pack paid in the store; the test store stands in for it.</summary>
    IAP = 0,

    /// <summary>An item paid with a game resource, its price resource.</summary>
    IAI = 1,

    /// <summary>A bare amount of one resource, made from a "UR_" id; buying it does nothing.</summary>
    RESOURCE = 2,

    /// <summary>An offer of several items at one price.</summary>
    BUNDLE = 3,

    /// <summary>A free pack of several items.</summary>
    REWARD = 4,
}
