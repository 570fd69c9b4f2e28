/*
 * Reads one referred friend from an answer, and serves InviteInfo as the entry reader for
 * PendingReferrals. Id stays null when no reader opens, so callers must allow for a referral
 * without one.
 */
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Records;

/// <summary>A friend who joined through this player's referral.</summary>
public sealed class FriendReferral
{
    public string? Id { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();
    public bool CanClaim { get; set; }

    public static FriendReferral FromJson(string? text)
    {
        var referral = new FriendReferral();
        if (RecordReader.Open(text) is not { } r)
            return referral;
        referral.Id = r.OptionalText(nameof(Id), referral.Id);
        referral.SocialInfo = r.Record(
            nameof(SocialInfo),
            Wire.Reader(WireContext.Default.SocialInfo),
            referral.SocialInfo
        );
        // The fallback is false, so a reward counts as claimable only when the answer says so.
        referral.CanClaim = r.Bool(nameof(CanClaim), false);
        return referral;
    }
}
