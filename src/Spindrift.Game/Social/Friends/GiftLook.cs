namespace Spindrift.Game.Social.Friends;

/// <summary>The three looks of a friend row's gift button.</summary>
public static class GiftLook
{
    public const string Send = "icons/gift-send";
    public const string Receive = "icons/gift-receive";
    public const string None = "icons/gift-none";
}
