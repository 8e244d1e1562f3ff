namespace Tetherfall.Content.Music;

/// <summary>One note of a part, in sixteenth-note steps from the song's start.</summary>
public readonly record struct NoteEvent(int Step, int Length, int Midi, float Velocity);
