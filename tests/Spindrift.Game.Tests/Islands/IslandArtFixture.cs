using Spindrift.Platform.Bundles;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Islands;

/// <summary>
/// Content whose only island art is island 0, packed as its world bundle, whose bases carry House, Scenery, Mascot,
/// Statue and Vehicle: base order and building type differ, so a list read by the wrong index shows.
/// </summary>
internal sealed class IslandArtFixture : IDisposable
{
    private const string Ground = """
        <svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 300 300">
          <ellipse cx="150" cy="150" rx="140" ry="120" fill="#72CF3A"/>
        </svg>
        """;

    private const string Building = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" viewBox="0 0 60 60" data-origin="30 60">
          <defs><rect id="part" width="20" height="20" fill="#F9553F"/></defs>
          <g id="level-1"><use href="#part"/></g><g id="level-2"><use href="#part"/></g>
          <g id="level-3"><use href="#part"/></g><g id="level-4"><use href="#part"/></g>
          <g id="level-5"><use href="#part"/></g><g id="damaged"><use href="#part"/></g>
          <g id="smoke"><circle cx="30" cy="10" r="8" fill="#A263F0"/></g>
        </svg>
        """;

    private const string Layout = """
        { "number": 0, "name": "Test Isle",
          "bases": [ {"x": 150, "y": 60}, {"x": 60, "y": 150}, {"x": 240, "y": 150}, {"x": 100, "y": 240}, {"x": 200, "y": 240} ],
          "types": [4, 0, 2, 3, 1] }
        """;

    private readonly TempFolder _folder = new("island-art");

    public IslandArtFixture()
    {
        var folder = Path.Combine(_folder.Path, "art", "islands", "0-test-isle");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "island.json"), Layout);
        File.WriteAllText(Path.Combine(folder, "ground.svg"), Ground);
        foreach (var name in new[] { "scenery", "vehicle", "mascot", "statue", "house" })
            File.WriteAllText(Path.Combine(folder, name + ".svg"), Building);
        CopyContent(World.ShippedContent, _folder.Path);
        BundlePacker.Pack(_folder.Path, Path.Combine(_folder.Path, "bundles"));
        _host = new Lazy<BareHost>(() =>
        {
            var bare = new BareHost(_folder.Path);
            PackedBundles.Install(bare.Host, bare.Scene);
            return bare;
        });
    }

    private readonly Lazy<BareHost> _host;

    /// <summary>A bare host on this content with its bundles at hand, made when first asked for.</summary>
    public BareHost Host => _host.Value;

    public string Folder => _folder.Path;

    /// <summary>The shipped content beside the test island: the kit, texts and the rest, but no other island art.</summary>
    private static void CopyContent(string from, string to)
    {
        foreach (var folder in Directory.EnumerateDirectories(from))
        {
            if (Path.GetFileName(folder) is "islands" or "bundles")
                continue;
            CopyContent(folder, Directory.CreateDirectory(Path.Combine(to, Path.GetFileName(folder))).FullName);
        }
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: false);
    }

    public void Dispose()
    {
        if (_host.IsValueCreated)
            _host.Value.Dispose();
        _folder.Dispose();
    }
}
