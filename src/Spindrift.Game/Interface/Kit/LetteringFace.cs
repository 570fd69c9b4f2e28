using Spindrift.Engine;

namespace Spindrift.Game.Interface.Kit;

/// <summary>
/// The part of a lettered picture that words may cover: a ribbon's band between its folded tails, the build
/// button's dome right of its hammer. As shares of the picture's rectangle, from its bottom left corner.
/// </summary>
public static class LetteringFace
{
    /// <summary>Every ribbon's band: clear of the folded tails and above the lower fold.</summary>
    private static readonly RectF Ribbon = new(0.2f, 0.34f, 0.6f, 0.54f);

    /// <summary>The build button's cap: from the hammer's head to the rim's curve, over the cap's widest part.</summary>
    private static readonly RectF BuildDome = new(0.3f, 0.38f, 0.5f, 0.42f);

    private static readonly Dictionary<string, RectF> Faces = new(StringComparer.Ordinal)
    {
        ["ui/ribbon"] = Ribbon,
        ["ui/ribbon-wide"] = Ribbon,
        ["ui/ribbon-island"] = Ribbon,
        ["ui/ribbon-title-blank"] = Ribbon,
        ["ui/popup-title-blank"] = Ribbon,
        ["ui/button-build-blank"] = BuildDome,
    };

    /// <summary>The face of the picture, in shares of its rectangle; none for a picture that carries no words.</summary>
    public static RectF? Of(string pictureKey) => Faces.TryGetValue(pictureKey, out var face) ? face : null;

    /// <summary>The face in the local units of a node sized to the picture.</summary>
    public static RectF? In(Node picture, string pictureKey)
    {
        if (Of(pictureKey) is not { } face)
            return null;
        var rect = picture.Rect;
        return new RectF(
            rect.X + face.X * rect.Width,
            rect.Y + face.Y * rect.Height,
            face.Width * rect.Width,
            face.Height * rect.Height
        );
    }

    /// <summary>
    /// Stretches <paramref name="text"/>, a child of the picture's node, over the picture's face; it follows the
    /// picture when that is lengthened.
    /// </summary>
    public static void Letter(string pictureKey, Node text)
    {
        var face = Of(pictureKey) ?? throw new ArgumentException($"{pictureKey} has no face for words.");
        text.Stretch();
        text.AnchorMin = face.Min;
        text.AnchorMax = face.Max;
    }
}
