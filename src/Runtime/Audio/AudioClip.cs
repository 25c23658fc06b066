namespace TessellaQuest.Runtime;

/// <summary>A baked sound: its resource path, its Ogg file and its length in seconds.</summary>
public sealed record AudioClip(string Path, string File, float Length);
