using Tetherfall.Desktop.Sound;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Tests.Desktop;

[Collection(NativeDeviceCollection.Name)]
public class SoundOutputTests
{
    [Fact]
    public void Voices_keep_their_state_whether_or_not_a_sound_device_is_there()
    {
        using var run = new HeadlessRunner();
        var clip = new AudioClip("beep", 8000, 1, new float[80000]);
        AudioSource? voice = null;
        AudioSource? loop = null;
        run.Load(1, "t", s =>
        {
            var o = new GameObject(s, "o");
            voice = o.Add(new AudioSource { Clip = clip });
            loop = o.Add(new AudioSource { Clip = clip, Loop = true });
        });
        var output = RaylibSoundOutput.Attach(run.Host);
        voice!.Play();
        loop!.Play();
        run.Step(3);

        // a looping voice cannot have ended; a short one may have, on a device that plays faster than real time
        if (output.DeviceReady) Assert.InRange(output.SoundingVoices, 1, 2);
        else
        {
            Assert.Equal(1, run.Host.Log.Recent.Count(l => l == "No sound device: the game runs silent"));
            Assert.Equal(0, output.SoundingVoices);
        }
        Assert.True(voice.IsPlaying);
        voice.Pause();
        run.Step(3);
        Assert.True(voice.IsPaused);
        if (output.DeviceReady) Assert.Equal(1, output.SoundingVoices);
        else Assert.Equal(0, output.SoundingVoices);
        Component.Destroy(loop.GameObject);
        run.Step(2); // the destroy lands at the end of the first frame, the device follows in the next
        Assert.Equal(0, output.SoundingVoices);
    }
}
