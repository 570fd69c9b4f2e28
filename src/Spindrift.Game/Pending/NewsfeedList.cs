using Spindrift.Game.Data.Records;

namespace Spindrift.Game.Pending;

/// <summary>
/// The news feed, until it is built: there is never news to show, and asking for it closes at once. The accepted
/// invites it is handed are kept for the feed to show.
/// </summary>
public sealed class NewsfeedList
{
    private readonly List<SocialInfo> _invites = [];

    /// <summary>The players whose invitations were accepted, in the order they came.</summary>
    public IReadOnlyList<SocialInfo> Invites => _invites;

    public bool CanOpen() => false;

    public void NewsPreload() { }

    public void SetupInvites(IEnumerable<SocialInfo> invites) => _invites.AddRange(invites);

    /// <summary>Tries to open the news popup; <paramref name="closeCB"/> runs when it closes or cannot open.</summary>
    public void TrytoGetNews(Action closeCB) => closeCB();
}
