namespace TessellaQuest.Runtime;

/// <summary>The pictures of one character: its strokes, and the outline behind them if the face has one.</summary>
readonly record struct Glyph(Sprite? Fill, Sprite? Edge);
