/*
 * Walks a stored player document by a dotted path, so "SocialInfo.DisplayName" takes two steps.
 */
using System.Text.Json.Nodes;

namespace Spindrift.Game.Tests.Data;

/// <summary>Reads members of a stored player document by a dotted path.</summary>
internal static class Stored
{
    public static JsonNode? At(this JsonObject document, string path)
    {
        JsonNode? node = document;
        // Once a step is missing, node stays null for the rest of the path.
        foreach (var part in path.Split('.'))
            node = node?[part];
        return node;
    }

    /// <summary>
    /// An absent number reads as 0.
    /// </summary>
    public static double Number(this JsonObject document, string path) => document.At(path)?.GetValue<double>() ?? 0;

    public static string? Text(this JsonObject document, string path) => document.At(path)?.GetValue<string>();
}
