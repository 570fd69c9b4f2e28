using SkiaSharp;

namespace Spindrift.Engine.Text;

/// <summary>
/// The lettering faces of one running game, with the system faces that stand in for characters they lack.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Where the build puts the font assembly, relative to the program's folder.</summary>
    public const string DefaultRelativePath = "fonts/Inter.resources";

    public const string FamilyName = "Inter";

    private readonly SKTypeface[] _faces;
    private readonly SKFont[] _probes;
    private readonly Dictionary<(int CodePoint, int Weight), SKTypeface?> _fallbacks = [];
    private readonly Lock _fallbackLock = new();
    private string[]? _systemFamilies;

    private FontLibrary(SKTypeface[] faces)
    {
        _faces = [.. faces.OrderBy(face => face.FontWeight)];
        _probes = [.. _faces.Select(face => new SKFont(face))];
        Regular = Face(SKFontStyleWeight.Normal);
        Bold = Face(SKFontStyleWeight.Bold);
    }

    public SKTypeface Regular { get; }

    /// <summary>The game's letters.</summary>
    public SKTypeface Bold { get; }

    public IReadOnlyList<SKTypeface> Faces => _faces;

    /// <summary>Loads the faces from the font assembly beside the program.</summary>
    public static FontLibrary LoadDefault() => Load(Path.Combine(AppContext.BaseDirectory, DefaultRelativePath));

    public static FontLibrary Load(string resourceAssemblyPath)
    {
        var faces = new List<SKTypeface>();
        foreach (var (path, bytes) in FontResources.ReadAll(resourceAssemblyPath))
        {
            if (!path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
                continue;
            using var data = SKData.CreateCopy(bytes);
            var face = SKTypeface.FromData(data, 0);
            if (face is not null)
                faces.Add(face);
        }
        if (faces.Count == 0)
            throw new InvalidDataException($"{resourceAssemblyPath} holds no font faces");
        return new FontLibrary([.. faces]);
    }

    /// <summary>The face whose weight is nearest to <paramref name="weight"/>; the heavier one on a tie.</summary>
    public SKTypeface Face(SKFontStyleWeight weight) => _faces[FaceIndex((int)weight)];

    internal int FaceIndex(int weight)
    {
        var best = 0;
        for (var i = 1; i < _faces.Length; i++)
        {
            if (Math.Abs(_faces[i].FontWeight - weight) <= Math.Abs(_faces[best].FontWeight - weight))
                best = i;
        }
        return best;
    }

    internal SKTypeface FaceAt(int index) => _faces[index];

    internal bool Covers(int faceIndex, int codePoint) => _probes[faceIndex].ContainsGlyph(codePoint);

    /// <summary>
    /// A system face that has <paramref name="codePoint"/>, close to <paramref name="weight"/>, or none when the
    /// system has no face for it. Answers are kept, so each character is looked up once.
    /// </summary>
    public SKTypeface? Fallback(int codePoint, SKFontStyleWeight weight = SKFontStyleWeight.Normal)
    {
        lock (_fallbackLock)
        {
            var key = (codePoint, (int)weight);
            if (!_fallbacks.TryGetValue(key, out var face))
            {
                face = MatchCharacter(codePoint, weight) ?? SearchSystemFaces(codePoint, weight);
                _fallbacks[key] = face;
            }
            return face;
        }
    }

    private static SKTypeface? MatchCharacter(int codePoint, SKFontStyleWeight weight) =>
        SKFontManager.Default.MatchCharacter(
            FamilyName,
            weight,
            SKFontStyleWidth.Normal,
            SKFontStyleSlant.Upright,
            null,
            codePoint
        );

    // Font managers built without a font configuration service match no characters, so the system's families
    // are searched directly: plain sans faces first, monospaced ones last.
    private SKTypeface? SearchSystemFaces(int codePoint, SKFontStyleWeight weight)
    {
        var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        foreach (var family in SystemFamilies())
        {
            var face = SKFontManager.Default.MatchFamily(family, style);
            if (face is null)
                continue;
            using var probe = new SKFont(face);
            if (probe.ContainsGlyph(codePoint))
                return face;
            if (!_fallbacks.ContainsValue(face))
                face.Dispose();
        }
        return null;
    }

    private IEnumerable<string> SystemFamilies() =>
        _systemFamilies ??= [
            .. SKFontManager
                .Default.FontFamilies.Where(family => !string.IsNullOrEmpty(family))
                .OrderBy(FamilyRank)
                .ThenBy(family => family, StringComparer.Ordinal),
        ];

    private static int FamilyRank(string family) =>
        family.Contains("Mono", StringComparison.OrdinalIgnoreCase) ? 2
        : family.Contains("Sans", StringComparison.OrdinalIgnoreCase) ? 0
        : 1;

    public void Dispose()
    {
        foreach (var probe in _probes)
            probe.Dispose();
        foreach (var face in _faces)
            face.Dispose();
        lock (_fallbackLock)
        {
            // One system face often answers for many characters.
            foreach (var face in _fallbacks.Values.OfType<SKTypeface>().Distinct())
                face.Dispose();
            _fallbacks.Clear();
        }
    }
}
