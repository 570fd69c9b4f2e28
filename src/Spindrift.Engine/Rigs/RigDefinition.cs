/*
 * Turns rig JSON into indexed data: bones, slots and clip tracks refer to each other by list
 * position, and places and angles are flipped from the drawing's y-down layout. Parse reads the
 * text and hands it to the private constructor, which builds bones, then slots, then clips,
 * because each step looks names up in an index filled by an earlier one. A bone or slot name that
 * can't be resolved there throws FormatException, so no half-built rig is returned.
 */
using System.Numerics;
using Spindrift.Engine.Drawing;

namespace Spindrift.Engine.Rigs;

/// <summary>A loaded rig: bones, slots in drawing order, skins, clips and the states of its animator.</summary>
public sealed class RigDefinition
{
    private readonly Dictionary<string, Clip> _clips;

    private RigDefinition(RigFile file, string key)
    {
        Key = key;
        var boneIndex = new Dictionary<string, int>();
        var bones = new List<BoneSetup>();
        foreach (var bone in file.Bones)
        {
            // The lookup sees just the bones read so far, so a parent must stand before its
            // children in the file. That keeps a parent's index lower than its child's; -1 marks a
            // root.
            var parent = bone.Parent is null ? -1 : boneIndex.GetValueOrDefault(bone.Parent, -1);
            if (bone.Parent is not null && parent < 0)
                throw new FormatException($"Rig '{key}': bone '{bone.Name}' names an unknown parent '{bone.Parent}'.");
            boneIndex[bone.Name] = bones.Count;
            bones.Add(
                new BoneSetup(
                    bone.Name,
                    parent,
                    ToCanvas(bone.X, bone.Y),
                    -bone.Rotation,
                    new Vector2(bone.Scale * bone.ScaleX, bone.Scale * bone.ScaleY)
                )
            );
        }
        Bones = bones;
        var slotIndex = new Dictionary<string, int>();
        var slots = new List<SlotSetup>();
        foreach (var slot in file.Slots)
        {
            if (!boneIndex.TryGetValue(slot.Bone, out var bone))
                throw new FormatException($"Rig '{key}': slot '{slot.Name}' names an unknown bone '{slot.Bone}'.");
            slotIndex[slot.Name] = slots.Count;
            // Row vectors apply the leftmost matrix first: scale, then rotate, then move.
            // Mirroring negates x alone, so scale 2 gives (-2, 2), and the angle is negated
            // because flipping y reverses the turning direction.
            var local =
                Matrix3x2.CreateScale(slot.Mirror ? -slot.Scale : slot.Scale, slot.Scale)
                * Matrix3x2.CreateRotation(-slot.Rotation * MathF.PI / 180)
                * Matrix3x2.CreateTranslation(ToCanvas(slot.X, slot.Y));
            slots.Add(new SlotSetup(slot.Name, bone, slot.Picture, local));
        }
        Slots = slots;
        Skins = file.Skins;
        // Needs both indexes complete, since tracks name bones and slots. Skins, states and
        // transitions are taken as written, with no name check here.
        _clips = file.Clips.ToDictionary(c => c.Key, c => CompileClip(c.Key, c.Value, boneIndex, slotIndex, key));
        States = file.States;
        Transitions = file.Transitions;
        StartState = file.Start;
    }

    public string Key { get; }

    internal IReadOnlyList<BoneSetup> Bones { get; }

    internal IReadOnlyList<SlotSetup> Slots { get; }

    internal IReadOnlyDictionary<string, Dictionary<string, string>> Skins { get; }

    internal IReadOnlyDictionary<string, StateFile> States { get; }

    internal IReadOnlyList<TransitionFile> Transitions { get; }

    internal string? StartState { get; }

    public Clip? Clip(string name) => _clips.GetValueOrDefault(name);

    internal static RigDefinition Parse(string json, string key)
    {
        // The JSON literal null deserializes to null and becomes a FormatException; malformed JSON
        // throws JsonException instead.
        var file =
            System.Text.Json.JsonSerializer.Deserialize(json, ContentJson.Default.RigFile)
            ?? throw new FormatException($"Rig '{key}' is empty.");
        return new RigDefinition(file, key);
    }

    /// <summary>
    /// Negates y and divides by the pixels per unit, so (10, 20) becomes (10, -20) before the
    /// division.
    /// </summary>
    private static Vector2 ToCanvas(float x, float y) => new Vector2(x, -y) / Picture.FilePixelsPerUnit;

    private static Clip CompileClip(
        string name,
        ClipFile file,
        Dictionary<string, int> bones,
        Dictionary<string, int> slots,
        string key
    )
    {
        var tracks = new List<ClipTrack>();
        foreach (var track in file.Tracks)
        {
            // A track naming both a bone and a slot counts as a bone track; one naming neither is
            // left out.
            if (track.Bone is { } bone)
                tracks.Add(
                    ClipTrack.Compile(
                        track,
                        bones.TryGetValue(bone, out var b) ? b : throw Unknown("bone", bone),
                        false
                    )
                );
            else if (track.Slot is { } slot)
                tracks.Add(
                    ClipTrack.Compile(track, slots.TryGetValue(slot, out var s) ? s : throw Unknown("slot", slot), true)
                );
        }
        // OrderBy is stable, so events at the same time keep their file order.
        var events = file.Events.Select(e => (e.Time, e.Name)).OrderBy(e => e.Time).ToList();
        return new Clip(name, file.Length, tracks, events);

        FormatException Unknown(string what, string which) =>
            new($"Rig '{key}', clip '{name}': unknown {what} '{which}'.");
    }

    internal sealed record BoneSetup(string Name, int Parent, Vector2 Position, float Rotation, Vector2 Scale);

    internal sealed record SlotSetup(string Name, int Bone, string Picture, Matrix3x2 Local);
}
