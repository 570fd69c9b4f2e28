/*
 * Tests the sound manager on a fresh InterfaceStage each time: one-shot effects, mixer snapshots,
 * and background music under mute. Calls go through stage.Run, and the results are read from the
 * manager's own fields and from the host's audio and log. One test differs in that it first scans
 * the game's source text for effect names and then looks each of them up in the stage's sound
 * bank.
 */
using System.Text.RegularExpressions;
using Spindrift.Engine.Audio;
using Spindrift.Game.Interface.Sound;

namespace Spindrift.Game.Tests.Interface;

public sealed partial class SoundManagerTests
{
    /// <summary>
    /// Captures a name only when it is a plain literal standing as the whole first argument:
    /// PlaySoundEffect("Attack_CannonFire") yields Attack_CannonFire, while constants, interpolated
    /// strings and joined strings are passed over.
    /// </summary>
    [GeneratedRegex("""(?:\.Sound|PlaySoundEffect)\(\s*"(\w+)"\s*[,)]""")]
    private static partial Regex NamedInCode();

    [Fact]
    public void Every_sound_named_in_the_code_by_its_words_is_in_the_bank()
    {
        // Climbs from the test's output folder until a folder holds the solution file. Running out
        // of parents leaves null, which the assertion reports.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Spindrift.slnx")))
            root = root.Parent;
        Assert.NotNull(root);
        var named = Directory
            .EnumerateFiles(Path.Combine(root.FullName, "src", "Spindrift.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => NamedInCode().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .ToHashSet(StringComparer.Ordinal);

        // Guards the scan itself: a pattern or path that matched nothing would give an empty set,
        // and the check for unknown names would then pass without testing anything.
        Assert.Contains("Attack_CannonFire", named);
        using var stage = new InterfaceStage();
        var unknown = named.Where(name => stage.Host.Audio.Bank.FindEffect(name) is null).ToList();
        Assert.Empty(unknown);
    }

    [Fact]
    public void Repeated_one_shots_play_on_their_own_voices_and_a_stop_reaches_the_newest()
    {
        using var stage = new InterfaceStage();
        var sound = stage.Sound;

        stage.Run(() => sound.PlaySoundEffect(AudioNames.Play_WinCoinsSmall));
        // The entry is keyed by name, so the second play replaces the first here. That is why a
        // stop by name silences the newer voice and the older one plays on.
        var first = sound.activeSFX[nameof(AudioNames.Play_WinCoinsSmall)];
        stage.Run(() => sound.PlaySoundEffect(AudioNames.Play_WinCoinsSmall));
        var second = sound.activeSFX[nameof(AudioNames.Play_WinCoinsSmall)];
        stage.Run(() => sound.StopSFX(nameof(AudioNames.Play_WinCoinsSmall)));

        Assert.NotSame(first, second);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Equal(4, sound.pool.FreeCount);
    }

    [Fact]
    public void Unknown_and_muted_effects_play_nothing()
    {
        using var stage = new InterfaceStage();
        var sound = stage.Sound;

        // The unknown name is asked for while effects are still on, and the muted request uses a
        // known name, so each silence has a single cause.
        stage.Run(() =>
        {
            sound.PlaySoundEffect("No_Such_Sound");
            sound.MuteSFX();
            sound.PlaySoundEffect(AudioNames.Play_PopUpOpen);
        });

        Assert.Empty(sound.activeSFX);
        Assert.Contains(stage.Host.Log.Errors, e => e.Message == "Sound not found No_Such_Sound");
    }

    [Fact]
    public void Snapshots_return_to_what_a_saving_switch_kept_and_else_to_default()
    {
        using var stage = new InterfaceStage();
        var sound = stage.Sound;
        var seen = new List<string?>();

        // Traced: Menu, then the shop overlay, both saving. The first step back gives Menu, the
        // second Default. GenericOverlay is entered without saving, so stepping back from it finds
        // nothing kept and lands on Default.
        stage.Run(() =>
        {
            sound.TransitionAudioSnapshots(Snapshots.Menu, 0.1f, isSaving: true);
            sound.TransitionAudioSnapshots(Snapshots.ShopScreenOverlay, 0.1f, isSaving: true);
            sound.TransitionBackSnapshot(0.1f);
            seen.Add(sound.currentSnapshot);
            sound.TransitionBackSnapshot(0.1f);
            seen.Add(sound.currentSnapshot);
            sound.TransitionAudioSnapshots(Snapshots.GenericOverlay, 0.1f, isSaving: false);
            sound.TransitionBackSnapshot(0.1f);
            seen.Add(sound.currentSnapshot);
        });

        Assert.Equal([Snapshots.Menu, Snapshots.Default, Snapshots.Default], seen);
        Assert.Equal(Snapshots.Default, stage.Host.Audio.Mixer.Snapshot?.Name);
        Assert.All(Snapshots.All, name => Assert.NotNull(stage.Host.Audio.Mixer.FindSnapshot(name)));
    }

    [Fact]
    public void Music_fades_in_and_a_mute_keeps_the_name_for_the_unmute()
    {
        using var stage = new InterfaceStage();
        var sound = stage.Sound;

        // Unmuting before any track was chosen must not start one.
        stage.Run(() => sound.UnMuteMusic());
        Assert.Null(sound.currentBGMusic);

        stage.Run(() => sound.PlayBGMusic(SoundCatalogue.MusicIdle, randomizeStart: false));
        stage.Seconds(2);
        var idle = sound.currentBGMusic!;
        // Two seconds outlast the fade-in; the narrow range allows for rounding at its end level
        // of about 0.5.
        Assert.InRange(idle.Volume, 0.5f, 0.51f);

        // The cross-fade is asked for during the mute and must not take over: the kept name stays
        // MusicIdle, and that is the track the unmute starts again.
        stage.Run(() =>
        {
            sound.MuteMusic();
            sound.CrossFadeMusics(SoundCatalogue.MusicBattle, true);
        });
        Assert.Equal(SoundCatalogue.MusicIdle, sound.currentBGName);
        Assert.True(idle.IsDestroyed || idle.Node.IsDestroyed);

        stage.Run(() => sound.UnMuteMusic());
        stage.Frames(1);
        Assert.Equal(SoundCatalogue.MusicIdle, sound.playingMusic?.Name);
        Assert.True(sound.currentBGMusic!.IsPlaying);
    }
}
