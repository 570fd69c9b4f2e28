/*
 * Reads one friend request from an answer, including how the inviter found the player and the
 * inviter's social info. InviteInfo passes FromJson to its map reader to build each entry of
 * FriendInvites. When no reader opens, the invite has a null Id, type FriendId and timestamp 0.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Records;

/// <summary>A received friend request.</summary>
public sealed class FriendInvite
{
    /// <summary>How the inviter found the player.</summary>
    public enum InviteTypes
    {
        FriendId = 0,
        FriendCode = 1,
        FacebookId = 2,
        GoogleId = 3,
    }

    public string? Id { get; set; }
    public InviteTypes Type { get; set; } = InviteTypes.FriendId;

    /// <summary>Milliseconds since 1970.</summary>
    public double Timestamp { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();

    public static FriendInvite FromJson(string? text)
    {
        var invite = new FriendInvite();
        if (RecordReader.Open(text) is not { } r)
            return invite;
        invite.Id = r.OptionalText(nameof(Id), invite.Id);
        // The type is looked up by name, so renaming a member of InviteTypes changes which answers
        // are understood.
        invite.Type = r.EnumByName(nameof(Type), invite.Type);
        invite.Timestamp = r.Double(nameof(Timestamp), 0);
        invite.SocialInfo = r.Record(
            nameof(SocialInfo),
            Wire.Reader(WireContext.Default.SocialInfo),
            invite.SocialInfo
        );
        return invite;
    }
}
