namespace TessellaQuest.Bake;

/// <summary>Names a file as the game does on every system: from its root, with forward slashes.</summary>
static class ResourcePath
{
    public static string Of(string file, string root) => Path.GetRelativePath(root, file).Replace('\\', '/');
}
