/*
 * Playback states that AudioSource switches between; a new voice starts Stopped.
 */
namespace Tetherfall.Engine.Audio;

public enum VoiceState : byte
{
    Stopped,
    Playing,
    Paused,
}
