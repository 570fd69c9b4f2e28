using Spindrift.Game.App;
using Spindrift.Game.Data.Backend;
using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Social;

/// <summary>
/// The hub of the social side: the player's identity, the friend list and other players' records in short-lived
/// caches, the limits on friends, gifts and referrals, invites both ways and the social badge. The first manager
/// that wakes in a running game is its manager.
/// </summary>
public sealed partial class SocialManager : MVCElement
{
    public const int CacheMinutes = 10;

    /// <summary>The limit of "MaxFriends", "MaxCollectedSpins" and "FriendReferralMax" when the document lacks it.</summary>
    public const int DefaultLimit = 30;

    private bool _disconnectHooked;

    public static SocialManager? instance => Spindrift.Engine.Host.Current?.Slots.Get<SocialManager>();

    /// <summary>The SocialManager of the running game, which always has one; a missing one is thrown as a wiring fault.</summary>
    public static SocialManager Running => Spindrift.Engine.Host.Running.Slots.Need<SocialManager>();

    /// <summary>The last identity record the manager built or completed.</summary>
    public SocialInfo? m_socialInfo { get; private set; }

    /// <summary>The player whose island the next steal raids; the record's at each start.</summary>
    public CashKing? m_currentCashKing { get; set; }

    private SocialCaches Caches => SocialCaches.For(Host);

    private static UserModel Model => UserModel.instance ?? throw new InvalidOperationException("No user model.");

    protected override void Awake()
    {
        if (Host.Slots.Get<SocialManager>() is null)
            Host.Slots.Set(this);
    }

    protected override void Start() => HookDisconnect();

    protected override void OnDestroy()
    {
        if (Host.Slots.Get<SocialManager>() == this)
            Host.Slots.Set<SocialManager>(null);
        if (_disconnectHooked && Host.Slots.Get<GamesparksPlugin>() is { } plugin)
            plugin.OnDisconnect -= Caches.DumpAll;
    }

    /// <summary>Forgets the identity and the raid lists when the connection closes.</summary>
    public void ResetSocial()
    {
        m_socialInfo = null;
        m_currentCashKing = null;
        Caches.DumpAll();
    }

    private void HookDisconnect()
    {
        if (_disconnectHooked || Host.Slots.Get<GamesparksPlugin>() is not { } plugin)
            return;
        plugin.OnDisconnect += Caches.DumpAll;
        _disconnectHooked = true;
    }

    private int Limit(string key)
    {
        var document = MVCApplication.Running.serverJsonManager;
        return document is not null && document.HasField(key) ? document.GetIntField(key) : DefaultLimit;
    }
}
