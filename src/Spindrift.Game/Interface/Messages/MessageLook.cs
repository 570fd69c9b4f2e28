namespace Spindrift.Game.Interface.Messages;

/// <summary>
/// What the message box shows around its words: the ribbon's title, and the coins the message is about, counted
/// up under the words (a loss is negative; none shows no figure), or for a message about no coins the icon of what
/// happened, such as the shield that held.
/// </summary>
public sealed record MessageLook(string TitleKey, long Coins = 0, string? Icon = null)
{
    public const string NewsTitle = "message_title_news";
    public const string HitTitle = "message_title_hit";
    public const string BlockedTitle = "message_title_blocked";
    public const string KingTitle = "message_title_king";
    public const string LootTitle = "message_title_loot";
    public const string AttackedTitle = "message_title_attacked";
    public const string RobbedTitle = "message_title_robbed";

    public const string AttackIcon = "attack";
    public const string ShieldIcon = "shield";

    /// <summary>A raid on the player's island that the shield stopped.</summary>
    public static readonly MessageLook ShieldHeld = new(AttackedTitle, Icon: ShieldIcon);

    /// <summary>A message with no coins of its own, under the ship's greeting.</summary>
    public static readonly MessageLook News = new(NewsTitle);
}
