namespace TessellaQuest.Bake.Sound;

/// <summary>What an instrument is asked to play: a glide between two MIDI keys, most often the same one.</summary>
readonly record struct Tone(int FromKey, int ToKey, double Seconds);
