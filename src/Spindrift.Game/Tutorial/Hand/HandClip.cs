namespace Spindrift.Game.Tutorial.Hand;

/// <summary>The hand's three motions, by the names the scripts play them under.</summary>
public static class HandClip
{
    public const string Tap = "tap";
    public const string SwipeLeft = "swipe_left";
    public const string SwipeRight = "swipe_right";
}
