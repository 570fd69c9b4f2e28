/*
 * Maps the GET routes through which a client fetches its configuration and content. The three
 * callback routes compare the key and secret in the path with the settings on each request and
 * build their JSON only when both match. The folder routes ask ContentFiles for a path by name and
 * need no key. A wrong credential and an unknown name both answer 404.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Spindrift.Protocol;
using Spindrift.Server.Config;

namespace Spindrift.Server.Web;

/// <summary>
/// The version document, the remote values, texts, bundles, images and profile pictures. Paths that carry
/// credentials are never logged.
/// </summary>
internal static class FileEndpoints
{
    public static void Map(
        IEndpointRouteBuilder app,
        ServerSettings settings,
        RemoteConfig remote,
        ContentFiles content
    )
    {
        // The versions are cloned because a JSON node can have only one parent; adding the shared
        // node itself to a new object for each request would throw.
        app.MapGet(
            "/callback/{key}/gameversion/{secret}",
            (string key, string secret) =>
                key == settings.CallbackKey && secret == settings.CallbackSecret
                    ? Results.Text(
                        new JsonObject { ["result"] = settings.Versions.DeepClone() }.ToJsonString(WireJson.Options),
                        "application/json"
                    )
                    : Results.NotFound()
        );
        // Without a build in the query, null is passed on to the remote configuration.
        app.MapGet(
            "/callback/{key}/remoteconfig/{secret}",
            (string key, string secret, string? build) =>
                key == settings.CallbackKey && secret == settings.CallbackSecret
                    ? Results.Text(remote.For(build).ToJsonString(WireJson.Options), "application/json")
                    : Results.NotFound()
        );
        // This route checks the text secret, not the callback secret. A request without a language
        // gets document 0, while language=3 gets document 3.
        app.MapGet(
            "/callback/{key}/localization/{secret}",
            (string key, string secret, int? language) =>
                key == settings.CallbackKey && secret == settings.TextSecret
                    ? Results.Text(content.TextDocument(language ?? 0), "application/json")
                    : Results.NotFound()
        );
        MapFolder(app, "/bundles/{name}", ContentFiles.Bundles, content);
        MapFolder(app, "/images/{name}", ContentFiles.Images, content);
        MapFolder(app, "/pictures/{name}", ContentFiles.Pictures, content);
    }

    /// <summary>
    /// The name fills a single path segment, and the content type is derived from that requested
    /// name, not from the path found.
    /// </summary>
    private static void MapFolder(IEndpointRouteBuilder app, string route, string folder, ContentFiles content) =>
        app.MapGet(
            route,
            (string name) =>
                content.Find(folder, name) is { } path
                    ? Results.File(path, ContentFiles.ContentType(name))
                    : Results.NotFound()
        );
}
