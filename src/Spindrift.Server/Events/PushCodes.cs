namespace Spindrift.Server.Events;

/// <summary>The "code" of a pushed message: what happened to the player.</summary>
internal static class PushCodes
{
    public const int AttackDamaged = 0;
    public const int AttackShield = 1;
    public const int Robbed = 100;
    public const int FriendInvite = 300;
    public const int InviteAccepted = 301;
    public const int Referral = 302;
    public const int FriendRemoved = 303;
}
