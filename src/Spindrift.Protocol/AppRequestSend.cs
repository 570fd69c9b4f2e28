/*
 * Body that SignInClient posts as JSON; To lists the recipients.
 */
namespace Spindrift.Protocol;

public sealed record AppRequestSend(IReadOnlyList<string> To, string Data);
