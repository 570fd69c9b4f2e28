/*
 * Forms the inner object of IdentityAnswer, whose SocialInfo may be null.
 */
namespace Spindrift.Protocol.Events.Social;

public sealed class IdentityResult
{
    public SocialInfo? SocialInfo { get; init; }
}
