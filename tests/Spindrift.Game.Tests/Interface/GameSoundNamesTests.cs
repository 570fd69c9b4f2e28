/*
 * Checks that names written in code, in the pets' rigs and in the mixer's snapshots agree with the
 * shipped sound bank. The tests share one lazily loaded bank and only look names up in it. Most
 * gather the names that fail and compare them with an empty list, so a failure shows the missing
 * names themselves.
 */
using System.Text.Json;
using Spindrift.Engine.Audio;
using Spindrift.Engine.Audio.Content;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Wheel.Deck;

namespace Spindrift.Game.Tests.Interface;

/// <summary>The names the game plays by; a missing one would be logged and skipped in play.</summary>
public sealed class GameSoundNamesTests
{
    /// <summary>The shipped sound folder, read once; names and recipes need no rendering.</summary>
    private static readonly Lazy<SoundBank> Shipped = new(() =>
        SoundBank.Load(Path.Combine(Testing.Content.Folder, AudioService.Folder))
    );

    /// <summary>
    /// These sounds have to loop, since they are meant to run until the game stops them by name.
    /// </summary>
    private static readonly string[] StoppedByName =
    [
        "Play_AutoSpinLoop",
        "Play_Turtle_Sleeping",
        "Treasure_Rest",
        "Treasure_WorkingAnimation",
        "Treasure_WorkingAnimationDelayed",
        "Treasure_WorkingAnimationDelayed2",
        "Treasure_openChestIdle",
        "Play_WheelLoop",
    ];

    /// <summary>
    /// Must match the mixer's snapshots exactly, so adding or removing one there means changing
    /// this list too.
    /// </summary>
    private static readonly string[] Snapshots =
    [
        "Default",
        "Generic Overlay",
        "Menu",
        "Shop Screen",
        "Shop Screen Overlay",
        "My Islands",
        "My Islands Overlay",
        "Battle",
        "Steal",
        "Chest Pop Up",
        "Open Chest Overlay",
        "Treasure Room",
        "Pet Pop Up",
    ];

    [Fact]
    public void Every_sound_the_game_plays_is_in_the_bank_and_the_stopped_ones_and_the_musics_loop()
    {
        var bank = Shipped.Value;

        var missing = SoundCatalogue
            .Effects.Where(name => bank.FindEffect(name) is null)
            .Concat(SoundCatalogue.Musics.Where(name => bank.FindMusic(name) is null));

        Assert.Equal([], missing);
        // A name absent from the bank fails here as well, because FindEffect gives null for it.
        Assert.All(StoppedByName, name => Assert.True(bank.FindEffect(name)!.Loop, name));
        Assert.All(SoundCatalogue.Musics, name => Assert.True(bank.FindMusic(name)!.Loop, $"{name} does not loop."));
    }

    [Fact]
    public void Every_pet_speaks_every_line()
    {
        string[] pets = ["Pig", "Wolf", "Duck", "Elephant", "Fox", "Parrot"];
        string[] lines =
        [
            "Giggle",
            "StartSteal",
            "StartAttack",
            "SmallWin",
            "BigWin",
            "Alert",
            "Rope",
            "Sleep",
            "Unlock",
            "LevelUp",
        ];
        // Six pets by ten lines make 60 names, such as Pet_Pig_Giggle.
        var missing = pets.SelectMany(pet => lines.Select(line => $"Pet_{pet}_{line}"))
            .Where(name => Shipped.Value.FindEffect(name) is null);
        Assert.Equal([], missing);
    }

    [Theory]
    [InlineData("pig")]
    [InlineData("wolf")]
    [InlineData("duck")]
    [InlineData("elephant")]
    [InlineData("fox")]
    [InlineData("parrot")]
    public void Every_event_of_a_pets_clips_is_answered_by_a_sound_of_the_bank(string rigName)
    {
        // The rig files may hold comments and trailing commas, which the JSON parser refuses by
        // default.
        using var rig = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(Testing.Content.Folder, "rigs", rigName + ".json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        var events = rig
            .RootElement.GetProperty("clips")
            .EnumerateObject()
            .Where(clip => clip.Value.TryGetProperty("events", out _))
            .SelectMany(clip => clip.Value.GetProperty("events").EnumerateArray())
            .Select(e => e.GetProperty("name").GetString()!)
            .Distinct();
        // ToDictionary throws on a repeated key, so an event name may stand in the voice table
        // only once.
        var voice = PetSpineEventHandler.Voice.ToDictionary(v => v.eventName);
        // Rig files are named in lower case and sounds are not: pig becomes Pig, as in
        // Pet_Pig_Alert.
        var pet = char.ToUpperInvariant(rigName[0]) + rigName[1..];
        // An entry with a pet line resolves to this pet's own sound, and one without falls back to
        // a sound shared by name. The whole table is resolved, even entries this rig's clips never
        // raise.
        var sounds = voice.Values.Select(v => v.petSound is { } line ? $"Pet_{pet}_{line}" : v.soundName);

        Assert.Equal([], events.Where(name => !voice.ContainsKey(name)));
        Assert.Equal([], sounds.Where(name => Shipped.Value.FindEffect(name) is null));
    }

    [Fact]
    public void Every_snapshot_the_game_switches_to_is_in_the_mixer_and_it_starts_in_the_default()
    {
        var mixer = Shipped.Value.Mixer;
        // Both sides are sorted, so only the set of names counts here; the next assert is the one
        // that fixes which comes first.
        Assert.Equal(Snapshots.Order(), mixer.Snapshots.Select(s => s.Name).Order());
        Assert.Equal("Default", mixer.Snapshots[0].Name);
        Assert.Contains("Music", mixer.Groups);
    }
}
