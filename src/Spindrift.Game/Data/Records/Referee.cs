/*
 * Holds who referred the player, read from JSON text by FromJson, with the nested identity
 * accepted in two forms.
 */
using System.Text.Json.Nodes;
using Spindrift.Protocol.Wire;

namespace Spindrift.Game.Data.Records;

/// <summary>The player who referred this player.</summary>
public sealed class Referee
{
    /// <summary>
    /// Starts in lower case, unlike the property, so nameof would not find the member.
    /// </summary>
    private const string HasSentKey = "hasSent";

    public string? Id { get; set; }
    public bool HasSent { get; set; }
    public SocialInfo SocialInfo { get; set; } = new();

    /// <summary>"SocialInfo" is stored as JSON text inside a string; an object is read as well.</summary>
    public static Referee FromJson(string? text)
    {
        var referee = new Referee();
        if (RecordReader.Open(text) is not { } r)
            return referee;
        referee.Id = r.OptionalText(nameof(Id), referee.Id);
        referee.HasSent = r.Bool(HasSentKey, false);
        // An object is turned back into text so that both forms go through the same wire reader.
        // An absent member, or one matching neither form, keeps the blank identity.
        referee.SocialInfo = r.Json[nameof(SocialInfo)] switch
        {
            JsonObject nested => Wire.Read(nested.ToJsonString(), WireContext.Default.SocialInfo),
            JsonValue value when JsonValues.Text(value) is { } inner => Wire.Read(
                inner,
                WireContext.Default.SocialInfo
            ),
            _ => referee.SocialInfo,
        };
        return referee;
    }
}
