/*
 * Describes the wallet calls as typed constants that join a wire name to the JSON entries of its
 * types. Most answer with a WalletAnswer, whose records are all nullable, so callers must check
 * which ones came back.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Protocol.Events.Wallet;

/// <summary>Resources, spins and the wheel.</summary>
public static class WalletWire
{
    private static WireContext Json => WireContext.Default;

    /// <summary>
    /// The wire name differs from the field name. Value already includes the bet, so a prize of 100
    /// at Multiplier 3 is sent as 300, not 100.
    /// </summary>
    public static readonly WireEvent<SpinWinRequest, WalletAnswer> SpinWin = new(
        "IncrementUserDataWithSpin",
        Json.SpinWinRequest,
        Json.WalletAnswer
    );

    /// <summary>Reads the spin state only; the refill is granted by <see cref="AddSpins"/>.</summary>
    public static readonly WireQuery<SpinStateAnswer> GetSpins = new("GetSpins", Json.SpinStateAnswer);

    public static readonly WireEvent<AddSpinsRequest, WalletAnswer> AddSpins = new(
        "AddSpins",
        Json.AddSpinsRequest,
        Json.WalletAnswer
    );

    public static readonly WireEvent<IncrementResourcesRequest, WalletAnswer> IncrementResources = new(
        "IncrementUserResources",
        Json.IncrementResourcesRequest,
        Json.WalletAnswer
    );

    /// <summary>
    /// Callers must read Result: when it is false, neither the spending nor the progress code took
    /// effect.
    /// </summary>
    public static readonly WireEvent<ConsumeSetStatusRequest, ConsumeSetStatusAnswer> ConsumeSetStatus = new(
        "ConsumeResourcesSetStatus",
        Json.ConsumeSetStatusRequest,
        Json.ConsumeSetStatusAnswer
    );

    public static readonly WireEvent<UpgradeRouletteRequest, WalletAnswer> UpgradeRoulette = new(
        "UpgradeRoulette",
        Json.UpgradeRouletteRequest,
        Json.WalletAnswer
    );

    public static readonly WireQuery<WalletAnswer> SwitchToSpecial = new("SwitchToSpecialRoulette", Json.WalletAnswer);

    /// <summary>
    /// The answer keys the video records by resource name and carries the wallet beside them.
    /// </summary>
    public static readonly WireEvent<WatchAdRequest, WatchAdAnswer> WatchAd = new(
        "WatchAd",
        Json.WatchAdRequest,
        Json.WatchAdAnswer
    );
}
