namespace TessellaQuest.Bake.Sound;

/// <summary>What an instrument is asked to play: a glide between two MIDI keys (mostly the same) and how long.</summary>
readonly record struct Tone(int FromKey, int ToKey, double Seconds);
