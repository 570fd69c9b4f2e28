using System.Xml.Linq;

namespace Spindrift.Engine.Drawing;

/// <summary>Cuts an SVG document down to one of its top-level groups, keeping what that group may refer to.</summary>
internal static class SvgGroup
{
    private static readonly HashSet<string> Shared = ["defs", "style", "title", "desc", "metadata"];

    /// <summary>The document with only the named group drawn, or null when no top-level element has that id.</summary>
    public static Stream? Select(string path, string id)
    {
        var document = XDocument.Load(path);
        var root = document.Root;
        if (root is null)
            return null;
        var drawn = root.Elements().ToList();
        if (!drawn.Any(element => (string?)element.Attribute("id") == id))
            return null;
        foreach (var element in drawn)
            if (!Shared.Contains(element.Name.LocalName) && (string?)element.Attribute("id") != id)
                element.Remove();
        var stream = new MemoryStream();
        document.Save(stream);
        stream.Position = 0;
        return stream;
    }
}
