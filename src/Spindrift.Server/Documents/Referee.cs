using System.Text.Json.Serialization;

namespace Spindrift.Server.Documents;

internal sealed class Referee
{
    public string Id { get; set; } = "";

    [JsonPropertyName("hasSent")]
    public bool HasSent { get; set; }

    /// <summary>The referrer's social info as JSON text inside a string: that is how the reader takes it.</summary>
    public string SocialInfo { get; set; } = "";
}
