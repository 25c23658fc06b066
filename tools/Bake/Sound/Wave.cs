namespace TessellaQuest.Bake.Sound;

/// <summary>The raw signal that a layer starts from; a crackle is sparse clicks, as of something crumbling.</summary>
enum Wave { Sine, Triangle, Saw, Square, Noise, Crackle }
