using System.Text.Encodings.Web;
using System.Text.Json;

namespace Spindrift.Protocol;

/// <summary>JSON settings shared by both ends of the wire.</summary>
public static class WireJson
{
    /// <summary>Non-ASCII text is written as it is: the game's reader keeps escape sequences undecoded.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    /// <summary>Deepest nesting accepted in attributes and documents.</summary>
    public const int MaxDepth = 16;

    /// <summary>Largest attribute text accepted, in UTF-16 characters.</summary>
    public const int MaxAttributesLength = 32 * 1024;
}
