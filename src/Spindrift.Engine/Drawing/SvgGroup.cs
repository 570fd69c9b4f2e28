using System.Xml.Linq;

namespace Spindrift.Engine.Drawing;

/// <summary>Cuts an SVG document down to one of its top-level groups, keeping what that group may refer to.</summary>
internal static class SvgGroup
{
    private static readonly HashSet<string> Shared = ["defs", "style", "title", "desc", "metadata"];

    /// <summary>The document with only the named group drawn, or null when no top-level element has that id.</summary>
    public static Stream? Select(string path, string id) => Select(XDocument.Load(path), id);

    /// <summary>As <see cref="Select(string, string)"/>, from the document's bytes.</summary>
    public static Stream? Select(byte[] content, string id)
    {
        using var source = new MemoryStream(content, writable: false);
        return Select(XDocument.Load(source), id);
    }

    /// <summary>The ids of the document's top-level groups, each of which can be selected.</summary>
    public static IReadOnlyList<string> Ids(byte[] content)
    {
        using var source = new MemoryStream(content, writable: false);
        var root = XDocument.Load(source).Root;
        if (root is null)
            return [];
        return
        [
            .. root.Elements()
                .Where(element => !Shared.Contains(element.Name.LocalName))
                .Select(element => (string?)element.Attribute("id"))
                .OfType<string>(),
        ];
    }

    private static Stream? Select(XDocument document, string id)
    {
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
