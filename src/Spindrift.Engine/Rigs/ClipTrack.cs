/*
 * Compiles one keyed property from its file form and samples it by time. Compile fills parallel
 * arrays, with numbers for ordinary properties and picture names for attachments; Rig then calls
 * Value or Attachment whenever it poses. Both walk the keys from the front and rely on ascending
 * times, which nothing here sorts or checks.
 */
using System.Text.Json;

namespace Spindrift.Engine.Rigs;

/// scale keys multiply it; alpha is 0–1; attachment keys name a picture, or "" for none.
/// </summary>
internal sealed class ClipTrack
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly string?[] _attachments;

    private ClipTrack(
        int target,
        bool isSlot,
        ClipProperty property,
        Ease ease,
        float[] times,
        float[] values,
        string?[] attachments
    )
    {
        Target = target;
        IsSlot = isSlot;
        Property = property;
        Ease = ease;
        _times = times;
        _values = values;
        _attachments = attachments;
    }

    /// <summary>
    /// Index into the rig's slots when IsSlot is true, otherwise into its bones.
    /// </summary>
    public int Target { get; }

    public bool IsSlot { get; }

    public ClipProperty Property { get; }

    public Ease Ease { get; }

    public float Value(float time)
    {
        if (_times.Length == 0)
            return 0;
        // Times before the first key hold its value, and times past the last key hold the last.
        if (time <= _times[0])
            return _values[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (time > _times[i])
                continue;
            // Between keys at 0 s and 2 s, time 0.5 gives t = 0.25 before easing. The tiny minimum
            // avoids dividing by zero when two keys share a time.
            var t = (time - _times[i - 1]) / Math.Max(_times[i] - _times[i - 1], 1e-6f);
            return _values[i - 1] + (_values[i] - _values[i - 1]) * Easing.Apply(Ease, t);
        }
        return _values[^1];
    }

    /// <summary>The picture keyed last at or before the time; null before the first key.</summary>
    public string? Attachment(float time)
    {
        // Rig keeps the slot's present picture on null, whereas "" hides the part.
        string? current = null;
        for (var i = 0; i < _times.Length && _times[i] <= time; i++)
            current = _attachments[i];
        return current;
    }

    internal static ClipTrack Compile(TrackFile file, int target, bool isSlot)
    {
        // An unknown property or ease name throws here, at compile time.
        var property = Enum.Parse<ClipProperty>(file.Property, ignoreCase: true);
        var ease = Enum.Parse<Ease>(file.Ease, ignoreCase: true);
        var times = new float[file.Keys.Count];
        var values = new float[file.Keys.Count];
        var attachments = new string?[file.Keys.Count];
        for (var i = 0; i < file.Keys.Count; i++)
        {
            var key = file.Keys[i];
            times[i] = key[0].GetSingle();
            // A key is a time followed by a value. A non-string attachment is stored as null;
            // numbers are converted once here, so sampling needs no unit changes.
            if (property == ClipProperty.Attachment)
                attachments[i] = key[1].ValueKind == JsonValueKind.String ? key[1].GetString() : null;
            else
                values[i] = Convert(property, key[1].GetSingle());
        }
        return new ClipTrack(target, isSlot, property, ease, times, values, attachments);
    }

    /// <summary>Art pixels (y down, clockwise) to canvas units (y up, counter-clockwise).</summary>
    private static float Convert(ClipProperty property, float value) =>
        property switch
        {
            ClipProperty.Rotation => -value,
            ClipProperty.X => value / Drawing.Picture.FilePixelsPerUnit,
            ClipProperty.Y => -value / Drawing.Picture.FilePixelsPerUnit,
            _ => value,
        };
}
