namespace TessellaQuest.Bake.Sound;

/// <summary>What a clip is for: effects are mono, jingles and tunes stereo, and tunes loop.</summary>
enum ClipKind { Effect, Jingle, Tune }
