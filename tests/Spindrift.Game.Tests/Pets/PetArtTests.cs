/*
 * Checks, for each PetType value, the rig and face JSON in the content folder against the names
 * listed here. The theory reads both documents and compares their state and clip names with Moves
 * and Faces. It then gathers the pictures both documents name, adds the token pictures, and looks
 * for an .svg file for each. Every check compares an empty list with what is missing, so a failure
 * prints the missing names themselves.
 */
using System.Text.Json;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pets;
using Spindrift.Game.Pets.Screens;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Tests.Pets;

/// <summary>
/// Every pet's rig, face and tokens are shipped, with every picture they name: a missing one would leave the list,
/// the room or the panel waiting for a drawing that never comes.
/// </summary>
public sealed class PetArtTests
{
    private static readonly string[] Moves =
    [
        "Idle",
        "Hungry",
        "Laugh",
        "Sad",
        "Panic",
        "Greet",
        "Celebrate",
        "Celebrate2",
        "Steal_Pre",
        "Steal_Pos",
        "Steal_Swing",
        "Locked",
        "Unlock",
        "Unselected",
        "Level_Up",
        "Jump",
    ];

    private static readonly string[] Faces =
    [
        "mission_go",
        "mission_cooldown",
        "mission_complete",
        "locked",
        "mission_swap",
        "star",
        "laugh",
    ];

    /// <summary>
    /// Built from the enum, so a new PetType value is tested without a change here.
    /// </summary>
    public static TheoryData<PetType> Pets => [.. Enum.GetValues<PetType>()];

    [Theory]
    [MemberData(nameof(Pets))]
    public void A_pets_rig_answers_every_move_its_face_every_state_and_each_names_only_shipped_pictures(PetType pet)
    {
        using var rig = Read(PetRigs.Key(pet));
        using var face = Read(PetArt.EmojiRig(pet));
        var states = rig.RootElement.GetProperty("states").EnumerateObject().Select(s => s.Name).ToHashSet();
        var clips = face.RootElement.GetProperty("clips").EnumerateObject().Select(c => c.Name).ToHashSet();
        var tokens = Enum.GetValues<TokenType>().Select(grade => PetArt.TokenPicture(pet, grade));

        Assert.Equal([], Moves.Where(m => !states.Contains(m)));
        Assert.Equal([], Faces.Where(f => !clips.Contains(f)));
        // Pictures runs lazily, so it has to be enumerated here, while both documents are still
        // undisposed. Distinct reports a picture shared by rig and face once.
        Assert.Equal([], Pictures(rig).Concat(Pictures(face)).Concat(tokens).Where(p => !Shipped(p)).Distinct());
    }

    private static JsonDocument Read(string rig) =>
        JsonDocument.Parse(
            File.ReadAllText(Path.Combine(Testing.Content.Folder, "rigs", rig + ".json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }
        );

    /// <summary>The pictures of the slots and of every attachment a clip swaps in.</summary>
    private static IEnumerable<string> Pictures(JsonDocument rig)
    {
        var root = rig.RootElement;
        foreach (var slot in root.GetProperty("slots").EnumerateArray())
            yield return slot.GetProperty("picture").GetString()!;
        // Only attachment tracks name pictures: element 1 of such a key is the picture's name.
        // Tracks of other properties are passed over.
        foreach (var clip in root.GetProperty("clips").EnumerateObject())
        foreach (var track in clip.Value.GetProperty("tracks").EnumerateArray())
            if (track.GetProperty("property").GetString() == "attachment")
                foreach (var key in track.GetProperty("keys").EnumerateArray())
                    yield return key[1].GetString()!;
    }

    private static bool Shipped(string picture) =>
        File.Exists(Path.Combine(Testing.Content.Folder, "art", picture + ".svg"));
}
