/*
 * Holds social ids, name and friend code; unset ones are empty text, not null.
 */
namespace Spindrift.Server.Documents;

internal sealed class SocialInfo
{
    public string FacebookId { get; set; } = "";
    public string GoogleId { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string FriendCode { get; set; } = "";
}
