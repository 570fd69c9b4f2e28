using Spindrift.Platform.Files;

namespace Spindrift.Game.App;

/// <summary>One bundle of the version document.</summary>
public sealed record BundleEntry(string Name, string Category, int Version, bool Preload, FileCheck Check);
