/*
 * Checks the play state and position of an AudioSource as a headless runner moves real time
 * forward in steps of 0.1 seconds. Make gives a voice with a half second clip, so expected
 * positions are the time played times the pitch, wrapped at 0.5 when looping. Each test holds the
 * runner in a using variable, which disposes it when the method ends.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Half a second of silence at 1000 frames a second.</summary>
    private static readonly AudioClip HalfSecond = new("half", 1000, 1, new float[500]);

    /// <summary>
    /// The voice is created but not started, so a test can set its group, pitch or clip before
    /// calling Play.
    /// </summary>
    private static (HeadlessRunner, AudioSource) Make(bool loop = false)
    {
        var run = new HeadlessRunner();
        AudioSource? v = null;
        run.Load(1, "t", s => v = new GameObject(s, "voice").Add(new AudioSource { Clip = HalfSecond, Loop = loop }));
        return (run, v!);
    }

    [Fact]
    public void A_voice_that_does_not_loop_stops_at_the_end_of_its_clip()
    {
        var (run, v) = Make();
        using var _ = run;
        v.Play();
        run.StepSeconds(0.1f, 4);
        Assert.True(v.IsPlaying);
        Assert.Equal(0.4f, v.PlaybackPosition, 3);
        // This takes the total to 0.6 seconds, past the 0.5 second clip; a voice that ends by
        // itself goes back to position 0.
        run.StepSeconds(0.1f, 2);
        Assert.False(v.IsPlaying);
        Assert.Equal(VoiceState.Stopped, v.State);
        Assert.Equal(0f, v.PlaybackPosition);
    }

    [Fact]
    public void A_looping_voice_wraps_around()
    {
        var (run, v) = Make(loop: true);
        using var _ = run;
        v.Play();
        run.StepSeconds(0.1f, 12);
        Assert.True(v.IsPlaying);
        // 1.2 seconds is two full loops of 0.5 with 0.2 left over.
        Assert.Equal(0.2f, v.PlaybackPosition, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_plays_on_from_it()
    {
        var (run, v) = Make();
        using var _ = run;
        v.Play();
        run.StepSeconds(0.1f, 2);
        v.Pause();
        // A full second passes here, twice the clip's length, so a pause that let time run on
        // could not keep 0.2.
        run.StepSeconds(0.1f, 10);
        Assert.False(v.IsPlaying);
        Assert.True(v.IsPaused);
        Assert.Equal(0.2f, v.PlaybackPosition, 3);

        v.UnPause();
        run.StepSeconds(0.1f, 2);
        Assert.True(v.IsPlaying);
        Assert.Equal(0.4f, v.PlaybackPosition, 3);
        // Only 0.1 seconds of the clip remained, so these two frames carry the resumed voice over
        // its end.
        run.StepSeconds(0.1f, 2);
        Assert.False(v.IsPlaying);
    }

    [Fact]
    public void Voices_run_on_real_time_while_the_game_is_paused()
    {
        var (run, v) = Make();
        using var _ = run;
        // A time scale of 0 stops game time, yet the voice must still reach 0.3 after three
        // frames.
        run.Host.Time.TimeScale = 0f;
        v.Play();
        run.StepSeconds(0.1f, 3);
        Assert.Equal(0.3f, v.PlaybackPosition, 3);
    }

    [Fact]
    public void Position_advances_at_the_voice_pitch_times_the_group_pitch_and_keeps_its_place_when_that_changes()
    {
        var (run, v) = Make(loop: true);
        using var _ = run;
        var mixer = AudioSystem.Of(run.Host).Mixer;
        v.OutputGroup = mixer.Music;
        v.Pitch = 2f;
        mixer.SetFloat("Pitch", 0.5f);
        v.Play();
        run.StepSeconds(0.1f, 2);
        // The rate is 2 * 0.5 = 1, so 0.2 seconds of play moves the position by 0.2.
        Assert.Equal(0.2f, v.PlaybackPosition, 3);
        mixer.SetFloat("Pitch", 1f);
        run.StepSeconds(0.1f, 1);
        // The rate is now 2, and only the new 0.1 seconds is counted at it: 0.2 + 0.2 = 0.4.
        // Working the position out again from all 0.3 seconds at the new rate would give 0.6,
        // wrapped to 0.1.
        Assert.Equal(0.4f, v.PlaybackPosition, 3);
        v.Pitch = 1f;
        run.StepSeconds(0.1f, 2);
        Assert.Equal(0.1f, v.PlaybackPosition, 3); // 0.6 wrapped
    }

    [Fact]
    public void Play_restarts_and_pause_or_resume_out_of_turn_change_nothing()
    {
        var (run, v) = Make();
        using var _ = run;
        // On a stopped voice neither UnPause nor Pause has anything to act on, so the state stays
        // Stopped.
        v.UnPause();
        Assert.Equal(VoiceState.Stopped, v.State);
        v.Pause();
        Assert.Equal(VoiceState.Stopped, v.State);
        v.Play();
        run.StepSeconds(0.1f, 3);
        int generation = v.Generation;
        v.Play();
        Assert.Equal(0f, v.PlaybackPosition);
        // Starting again raises Generation even though the voice was already playing, so a restart
        // can be told from continued play.
        Assert.True(v.Generation > generation);
        // The voice is playing, not paused, so this must neither stop nor rewind it; the next
        // frame brings it to 0.1.
        v.UnPause();
        run.StepSeconds(0.1f, 1);
        Assert.Equal(0.1f, v.PlaybackPosition, 3);
    }

    [Fact]
    public void A_voice_without_a_clip_or_switched_off_does_not_sound()
    {
        var (run, v) = Make();
        using var _ = run;
        v.Play();
        // Removing the clip silences a playing voice at once, with no frame stepped, and Play is
        // then refused until a clip is set.
        v.Clip = null;
        Assert.False(v.IsPlaying);
        v.Play();
        Assert.False(v.IsPlaying);

        v.Clip = HalfSecond;
        v.Play();
        // Switching the component off has the same effect as losing the clip, even though a clip
        // is present.
        v.Enabled = false;
        Assert.False(v.IsPlaying);
        v.Play();
        Assert.False(v.IsPlaying);
    }

    [Fact]
    public void Voices_take_slots_and_give_them_back_when_destroyed()
    {
        var (run, v) = Make();
        using var _ = run;
        var audio = AudioSystem.Of(run.Host);
        Assert.Same(v, audio.Slots[v.Slot]);
        // Count and slot are noted while the voice is alive, to compare with after it is
        // destroyed.
        int count = audio.VoiceCount;
        int slot = v.Slot;
        Component.Destroy(v.GameObject);
        // The slot is checked only after a frame has run, which lets the destruction go through.
        run.Step();
        Assert.Equal(count - 1, audio.VoiceCount);
        Assert.Null(audio.Slots[slot]);
        var next = new GameObject(run.Scene, "next").Add(new AudioSource());
        // The freed slot is handed to the next voice instead of a new one being taken.
        Assert.Equal(slot, next.Slot);
    }
}
