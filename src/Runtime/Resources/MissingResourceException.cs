namespace TessellaQuest.Runtime;

/// <summary>The code asked for a resource that does not exist, or is of another kind.</summary>
public sealed class MissingResourceException(string path) : Exception("path is null: " + path);
