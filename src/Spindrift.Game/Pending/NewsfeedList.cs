namespace Spindrift.Game.Pending;

/// <summary>The news feed, until it is built: there is never news to show, and asking for it closes at once.</summary>
public sealed class NewsfeedList
{
    public bool CanOpen() => false;

    public void NewsPreload() { }

    /// <summary>Tries to open the news popup; <paramref name="closeCB"/> runs when it closes or cannot open.</summary>
    public void TrytoGetNews(Action closeCB) => closeCB();
}
