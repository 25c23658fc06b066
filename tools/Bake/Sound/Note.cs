namespace TessellaQuest.Bake.Sound;

/// <summary>A written note, with its start and length counted in steps; it glides when its pitches differ.</summary>
readonly record struct Note(int Start, int Length, Pitch From, Pitch To, bool Soft);
