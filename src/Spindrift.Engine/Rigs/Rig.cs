using System.Numerics;
using SkiaSharp;
using Spindrift.Engine.Drawing;
using Spindrift.Engine.Ui;

namespace Spindrift.Engine.Rigs;

/// <summary>
/// A cut-out character: SVG parts on bones, drawn in slot order, posed by clips on numbered tracks. Later tracks
/// override what earlier ones key. Named clip events and completions are raised during the update.
/// </summary>
public sealed class Rig : Graphic
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>One paint for every part, so that drawing a pose allocates nothing.</summary>
    private readonly SKPaint _paint = new();

    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<Queue<TrackEntry>> _queues = [];
    private Bone[] _bones = [];
    private string?[] _attachments = [];
    private float[] _alphas = [];
    private RigDefinition? _definition;
    private bool _loaded;
    private string _skin = "default";

    /// <summary>The pose last looked at, to tell a frame that moved it from one that held it.</summary>
    private Matrix3x2[] _lookedWorld = [];
    private float[] _lookedAlphas = [];
    private Picture?[] _lookedPictures = [];

    public Rig(string key)
    {
        Key = key;
        HitTarget = false;
    }

    public string Key { get; }

    public RigDefinition? Definition => _definition;

    /// <summary>
    /// Whether the clips play on the clock's idle beat rather than every frame, as a character resting on a screen
    /// whose other idle motion keeps that beat: the frames between beats then draw nothing of it.
    /// </summary>
    public bool OnIdleBeat { get; init; }

    /// <summary>Playback speed of every track; set apart per character so that idles are never in step.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Raised with the clip's name and the event's name when playback crosses a keyed event.</summary>
    public event Action<string, string>? EventFired;

    /// <summary>Raised with the clip's name each time a clip ends (each loop, for looping clips).</summary>
    public event Action<string>? Completed;

    public string Skin
    {
        get => _skin;
        set
        {
            _skin = value;
            ApplySkin();
        }
    }

    public Bone? Bone(string name) => Array.Find(_bones, b => b.Name == name);

    public TrackEntry? Current(int track) => track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays a clip on a track now, dropping whatever played or waited there.</summary>
    public TrackEntry? Play(int track, string clip, bool loop)
    {
        if (ClipOf(clip) is not { } found)
            return null;
        Ensure(track);
        _queues[track].Clear();
        var entry = new TrackEntry(found, loop, 0);
        _tracks[track] = entry;
        return entry;
    }

    /// <summary>Queues a clip to follow the track's current one, after a delay; plays at once on an empty track.</summary>
    public TrackEntry? Queue(int track, string clip, bool loop, float delay = 0)
    {
        if (ClipOf(clip) is not { } found)
            return null;
        Ensure(track);
        var entry = new TrackEntry(found, loop, delay);
        if (_tracks[track] is null && delay <= 0)
            _tracks[track] = entry;
        else
            _queues[track].Enqueue(entry);
        return entry;
    }

    public void Stop(int track)
    {
        if (track >= _tracks.Count)
            return;
        _tracks[track] = null;
        _queues[track].Clear();
    }

    /// <summary>Length of a clip in seconds, 0 when unknown.</summary>
    public float LengthOf(string clip)
    {
        Load();
        return _definition?.Clip(clip)?.Length ?? 0;
    }

    /// <summary>The host's rigs by key: "fox" is rigs/fox.json.</summary>
    private static ContentCache<RigDefinition> Definitions(Host host) =>
        host.Slots.GetOrAdd(() => new ContentCache<RigDefinition>(host, "rigs", "rig", RigDefinition.Parse));

    protected internal override void Awake() => Load();

    /// <summary>
    /// Reads the rig once, on waking or on the first clip asked for, whichever comes first: a rig under a hidden
    /// parent does not wake until the parent shows, but may be told what to play before then.
    /// </summary>
    private void Load()
    {
        if (_loaded)
            return;
        _loaded = true;
        _definition = Definitions(Host).Get(Key);
        if (_definition is null)
            return;
        _bones = [.. _definition.Bones.Select(b => new Bone(b.Name, b.Parent, b.Position, b.Rotation, b.Scale))];
        _attachments = [.. _definition.Slots.Select(s => (string?)s.Picture)];
        _alphas = [.. _definition.Slots.Select(_ => 1f)];
        ApplySkin();
        Pose();
        FitNode();
    }

    protected internal override void Update() => Advance(OnIdleBeat ? Host.Clock.IdleDelta : Host.Clock.Delta);

    /// <summary>
    /// Plays every track on by <paramref name="seconds"/> of game time at once, raising the events and ends it
    /// crosses, and poses the rig, so that the next frame already draws where the clips have got to.
    /// </summary>
    public void Advance(float seconds)
    {
        if (_definition is null)
            return;
        var scaled = seconds * TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
            AdvanceTrack(i, scaled);
        Pose();
    }

    protected internal override void LateUpdate() => ComputeWorld();

    protected internal override void OnDestroy() => _paint.Dispose();

    protected internal override void Draw(DrawContext context)
    {
        if (_definition is null)
            return;
        var canvas = context.Canvas;
        var slots = _definition.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (
                _attachments[i] is not { Length: > 0 } key
                || _alphas[i] <= 0
                || Host.Pictures.Get(key) is not { } picture
            )
                continue;
            var matrix = slots[i].Local * _bones[slots[i].Bone].World;
            DrawPart(context, canvas, picture, matrix, _alphas[i]);
        }
    }

    /// <summary>The settings' changes, and a pose that differs from the one last looked at in a bone, a part or its picture.</summary>
    internal override long? LookVersion()
    {
        if (_definition is not null && !PoseHeld())
            LookChanged();
        return Looks;
    }

    /// <summary>A pose held paints the same again: each part's raster is picked by its size alone.</summary>
    internal override bool Settling => false;

    private bool PoseHeld()
    {
        var held = _lookedWorld.Length == _bones.Length && _lookedAlphas.Length == _alphas.Length;
        if (!held)
        {
            _lookedWorld = new Matrix3x2[_bones.Length];
            _lookedAlphas = new float[_alphas.Length];
            _lookedPictures = new Picture?[_alphas.Length];
        }
        for (var i = 0; i < _bones.Length; i++)
        {
            held &= _lookedWorld[i] == _bones[i].World;
            _lookedWorld[i] = _bones[i].World;
        }
        for (var i = 0; i < _alphas.Length; i++)
        {
            var picture = _attachments[i] is { Length: > 0 } key ? Host.Pictures.Get(key) : null;
            held &= _lookedAlphas[i] == _alphas[i] && ReferenceEquals(_lookedPictures[i], picture);
            _lookedAlphas[i] = _alphas[i];
            _lookedPictures[i] = picture;
        }
        return held;
    }

    /// <summary>Every shown part's picture where the pose puts it.</summary>
    internal override SKRect InkRect()
    {
        var ink = SKRect.Empty;
        if (_definition is null)
            return ink;
        var slots = _definition.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            if (
                _attachments[i] is not { Length: > 0 } key
                || _alphas[i] <= 0
                || Host.Pictures.Get(key) is not { } picture
            )
                continue;
            var part = ToCanvas(slots[i].Local * _bones[slots[i].Bone].World).MapRect(PartRect(picture));
            ink = ink.IsEmpty ? part : SKRect.Union(ink, part);
        }
        return ink;
    }

    /// <summary>Rig space is y up; the canvas draws y down: flip around the part's own transform.</summary>
    private static SKMatrix ToCanvas(Matrix3x2 matrix) =>
        new(matrix.M11, -matrix.M21, matrix.M31, -matrix.M12, matrix.M22, -matrix.M32, 0, 0, 1);

    private static SKRect PartRect(Picture picture)
    {
        var size = picture.Size;
        return SKRect.Create(-picture.Pivot.X * size.X, -(1 - picture.Pivot.Y) * size.Y, size.X, size.Y);
    }

    private void DrawPart(DrawContext context, SKCanvas canvas, Picture picture, Matrix3x2 matrix, float alpha)
    {
        var skia = ToCanvas(matrix);
        canvas.Save();
        canvas.Concat(in skia);
        var size = picture.Size;
        var rect = PartRect(picture);
        var scale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        var image = picture.Raster(size.X * context.PixelsPerUnit * scale, context.Gpu);
        _paint.Color = SKColors.White.WithAlpha((byte)(255 * context.Alpha * alpha));
        canvas.DrawImage(image, rect, Sampling, _paint);
        canvas.Restore();
    }

    private void AdvanceTrack(int track, float seconds)
    {
        var entry = _tracks[track];
        if (entry is null)
        {
            WaitForQueued(track, seconds);
            return;
        }
        if (entry.Completed)
        {
            // A finished clip holds its last pose until the next one starts.
            WaitForQueued(track, seconds);
            return;
        }
        var before = entry.Time;
        entry.Time += seconds * entry.Speed;
        FireEvents(entry, before, entry.Time);
        if (entry.Loop || entry.Time < entry.Clip.Length)
            return;
        entry.Completed = true;
        Completed?.Invoke(entry.Clip.Name);
        WaitForQueued(track, entry.Time - entry.Clip.Length);
    }

    /// <summary>Counts the head of the queue through its delay; it starts once the delay has passed.</summary>
    private void WaitForQueued(int track, float seconds)
    {
        if (_queues[track].Count == 0)
            return;
        var next = _queues[track].Peek();
        if (!next.Armed)
        {
            next.Armed = true;
            next.Time = -next.Delay;
        }
        next.Time += seconds;
        if (next.Time < 0)
            return;
        _queues[track].Dequeue();
        _tracks[track] = next;
    }

    /// <summary>
    /// Raises the events keyed from <paramref name="before"/> up to, not at, <paramref name="after"/> of the track's
    /// time, and for a looping clip each end of a loop. Loops are counted by number: a loop's start reckoned from a float floor can fall back onto the time it
    /// started from, and the walk would then never end.
    /// </summary>
    private void FireEvents(TrackEntry entry, float before, float after)
    {
        var length = (double)entry.Clip.Length;
        if (length <= 0)
            return;
        if (!entry.Loop)
        {
            FireKeyed(entry.Clip, 0, before, Math.Min(after, length));
            return;
        }
        // One loop either side of the estimate, so that rounding in the division never skips one; every time is
        // tested against this frame's span, so each event and each loop's end falls in exactly one frame.
        var first = Math.Max(0, (long)Math.Floor(before / length) - 1);
        var last = (long)Math.Floor(after / length) + 1;
        for (var loop = first; loop <= last; loop++)
        {
            var start = loop * length;
            FireKeyed(entry.Clip, start, before, after);
            var end = start + length;
            if (end > before && end <= after)
                Completed?.Invoke(entry.Clip.Name);
        }
    }

    /// <summary>Raises the clip's events that fall, shifted by <paramref name="start"/>, from <paramref name="from"/> up to, not at, <paramref name="to"/>.</summary>
    private void FireKeyed(Clip clip, double start, double from, double to)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = start + events[i].Time;
            if (at >= from && at < to)
                EventFired?.Invoke(clip.Name, events[i].Name);
        }
    }

    private void Pose()
    {
        foreach (var bone in _bones)
            bone.Reset();
        for (var i = 0; i < _alphas.Length; i++)
            _alphas[i] = 1;
        foreach (var entry in _tracks)
            if (entry is not null)
                Apply(entry);
        ComputeWorld();
    }

    private void Apply(TrackEntry entry)
    {
        var time = entry.ClipTime;
        // Indexed, as are the walks over events: a foreach over a read-only list boxes its enumerator each frame.
        var tracks = entry.Clip.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            if (track.IsSlot)
            {
                if (track.Property == ClipProperty.Attachment)
                    _attachments[track.Target] = track.Attachment(time) ?? _attachments[track.Target];
                else
                    _alphas[track.Target] = track.Value(time);
                continue;
            }
            var bone = _bones[track.Target];
            var value = track.Value(time);
            switch (track.Property)
            {
                case ClipProperty.Rotation:
                    bone.Rotation = bone.SetupRotation + value;
                    break;
                case ClipProperty.X:
                    bone.Position = bone.Position with { X = bone.SetupPosition.X + value };
                    break;
                case ClipProperty.Y:
                    bone.Position = bone.Position with { Y = bone.SetupPosition.Y + value };
                    break;
                case ClipProperty.Scale:
                    bone.Scale = bone.SetupScale * value;
                    break;
                case ClipProperty.ScaleX:
                    bone.Scale = bone.Scale with { X = bone.SetupScale.X * value };
                    break;
                case ClipProperty.ScaleY:
                    bone.Scale = bone.Scale with { Y = bone.SetupScale.Y * value };
                    break;
            }
        }
    }

    private void ComputeWorld()
    {
        foreach (var bone in _bones)
            bone.World = bone.Parent < 0 ? bone.Local : bone.Local * _bones[bone.Parent].World;
    }

    private void ApplySkin()
    {
        if (_definition is null)
            return;
        var slots = _definition.Slots;
        _definition.Skins.TryGetValue(_skin, out var skin);
        for (var i = 0; i < slots.Count; i++)
            _attachments[i] =
                skin is not null && skin.TryGetValue(slots[i].Name, out var picture) ? picture : slots[i].Picture;
    }

    /// <summary>Gives the node a rectangle around the setup pose, so that layout and hit tests have a size.</summary>
    private void FitNode()
    {
        if (Node.SizeDelta != Vector2.Zero || _definition is null)
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < _definition.Slots.Count; i++)
        {
            var origin = Vector2.Transform(
                Vector2.Zero,
                _definition.Slots[i].Local * _bones[_definition.Slots[i].Bone].World
            );
            min = Vector2.Min(min, origin);
            max = Vector2.Max(max, origin);
        }
        if (min.X <= max.X)
            Node.SizeDelta = max - min + new Vector2(60);
    }

    private Clip? ClipOf(string name)
    {
        Load();
        if (_definition?.Clip(name) is { } clip)
            return clip;
        Host.Log.Error("rigs", $"Rig '{Key}' has no clip '{name}'.");
        return null;
    }

    private void Ensure(int track)
    {
        while (_tracks.Count <= track)
        {
            _tracks.Add(null);
            _queues.Add(new Queue<TrackEntry>());
        }
    }
}
