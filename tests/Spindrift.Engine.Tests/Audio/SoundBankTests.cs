/*
 * Listens to the shipped sounds by measurement: level, loop seams, tone colour and variation
 * between takes. Cues and Loops turn the bank's content into one test case per name, so new sounds
 * are covered without a change here. Find leads from the name back to the cue, and Signal does the
 * measuring. The bank is shared and already rendered.
 */
using Spindrift.Engine.Audio.Content;

namespace Spindrift.Engine.Tests.Audio;

public sealed class SoundBankTests
{
    private const double AudibleFloor = 0.02; // RMS of the loudest 50 ms
    private const double FullScale = 1.0;

    /// <summary>
    /// Cases carry names rather than cues, so a failing sound is named in the test's title.
    /// </summary>
    public static TheoryData<string> Cues() =>
        [.. SoundContent.Bank.Effects.Concat(SoundContent.Bank.Music).Select(c => c.Name)];

    public static TheoryData<string> Loops() =>
        [.. SoundContent.Bank.Effects.Concat(SoundContent.Bank.Music).Where(c => c.Loop).Select(c => c.Name)];

    /// <summary>
    /// Effects are searched before music, and an unknown name throws instead of returning null.
    /// </summary>
    private static SoundCue Find(string name) =>
        SoundContent.Bank.FindEffect(name) ?? SoundContent.Bank.FindMusic(name) ?? throw new KeyNotFoundException(name);

    [Theory]
    [MemberData(nameof(Cues))]
    public void Every_sound_is_audible_and_stays_below_full_scale(string name)
    {
        foreach (var clip in Find(name).Clips)
        {
            Assert.True(clip.Frames > 0, $"{clip} is empty");
            Assert.DoesNotContain(clip.Samples.ToArray(), float.IsNaN);
            Assert.InRange(Signal.LoudestWindowRms(clip), AudibleFloor, FullScale);
            // Peak is needed here because Samples are held at full scale and could not show that a
            // render went over it.
            Assert.True(clip.Peak <= FullScale, $"{clip} clips");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_loop_runs_over_its_seam_without_a_click(string name)
    {
        var clip = Find(name).Clips[0];
        var (seam, nearby) = Signal.Steps(clip);
        // The jump may be up to 1.5 times the largest step nearby plus 0.001: with steps of 0.01,
        // up to 0.016.
        Assert.True(Signal.SeamIsSmooth(clip), $"{name}: seam jump {seam:0.0000}, steps beside it {nearby:0.0000}");
    }

    [Fact]
    public void The_four_musics_loop_and_play_through_the_music_group()
    {
        var music = SoundContent.Bank.Music;
        Assert.Equal(["Music_Battle", "Music_Idle", "Music_Intro", "Music_Steal"], music.Select(m => m.Name).Order());
        // Length is in seconds, so a music loop must run longer than ten.
        Assert.All(music, m => Assert.True(m.Loop && m.Group == "Music" && m.Clips[0].Length > 10, m.Name));
    }

    [Fact]
    public void Coins_ring_bright_the_wheel_clicks_and_the_cannon_booms_low()
    {
        var coins = Find("Play_WinCoinsSmall").Clips[0];
        var tick = Find("Play_WheelLoop").Clips[0];
        var cannon = Find("Attack_CannonFire").Clips[0];
        var pop = Find("Play_ButtonPressGeneric").Clips[0];

        // The bounds are deliberately wide: they tell a chime from a boom and leave room to retune
        // a recipe.
        Assert.True(Signal.Brightness(coins) > 1500, $"coins at {Signal.Brightness(coins):0} Hz");
        Assert.True(Signal.LowShare(coins, 250) < 0.05);
        Assert.True(Signal.Brightness(tick) > 1000, $"ticks at {Signal.Brightness(tick):0} Hz");
        // Over 40% of the energy must lie below about 250 Hz, where the coins may have under 5%.
        Assert.True(Signal.LowShare(cannon, 250) > 0.4, $"cannon low share {Signal.LowShare(cannon, 250):0.00}");
        Assert.True(Signal.Brightness(cannon) < 600, $"cannon at {Signal.Brightness(cannon):0} Hz");
        Assert.InRange(pop.Length, 0.02, 0.25);
    }

    [Fact]
    public void Every_sound_plays_through_a_group_of_the_mixer_and_takes_vary()
    {
        var groups = SoundContent.Bank.Mixer.Groups;
        Assert.All(SoundContent.Bank.Effects, c => Assert.Contains(c.Group, groups));
        // A cue with a single clip has nothing to vary; for the others the first two takes are
        // compared.
        var multi = SoundContent.Bank.Effects.Where(c => c.Clips.Count > 1);
        Assert.All(multi, c => Assert.NotEqual(c.Clips[0].Samples.ToArray(), c.Clips[1].Samples.ToArray()));
    }
}
