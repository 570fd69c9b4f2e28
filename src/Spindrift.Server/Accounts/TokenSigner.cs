/*
 * Issues and checks tokens of two Base64Url parts joined by a dot: the claims as JSON, then an
 * HMAC-SHA256 over those same bytes. Issue and Verify share the key and the clock, and no list of
 * issued tokens is kept here, so a token stays good until its expiry passes or the key changes.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json;

namespace Spindrift.Server.Accounts;

/// <summary>Signed, expiring tokens of the sign-in service: network, account and expiry under an HMAC.</summary>
internal sealed class TokenSigner(byte[] key, TimeProvider time, TimeSpan lifetime)
{
    private sealed record Claims(string Network, string Account, long Expires);

    public string Issue(string network, string account)
    {
        var claims = new Claims(network, account, time.GetUtcNow().Add(lifetime).ToUnixTimeMilliseconds());
        var payload = JsonSerializer.SerializeToUtf8Bytes(claims);
        return Base64Url.EncodeToString(payload) + "." + Base64Url.EncodeToString(HMACSHA256.HashData(key, payload));
    }

    /// <summary>The account of a good, unexpired token of <paramref name="network"/>; null for any other text.</summary>
    public string? Verify(string network, string? token)
    {
        // A null token leaves the parts null, which fails the pattern just as a text with no dot
        // or with two does.
        var parts = token?.Split('.');
        if (parts is not { Length: 2 })
        {
            return null;
        }
        try
        {
            var payload = Base64Url.DecodeFromChars(parts[0]);
            var signature = Base64Url.DecodeFromChars(parts[1]);
            // The signature is checked before the payload is parsed, so the JSON reader sees only
            // bytes that this key signed.
            if (!CryptographicOperations.FixedTimeEquals(signature, HMACSHA256.HashData(key, payload)))
            {
                return null;
            }
            var claims = JsonSerializer.Deserialize<Claims>(payload);
            return
                claims is not null
                && claims.Network == network
                && claims.Expires > time.GetUtcNow().ToUnixTimeMilliseconds()
                ? claims.Account
                : null;
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return null;
        }
    }
}
