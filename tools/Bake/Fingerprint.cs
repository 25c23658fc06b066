using System.Security.Cryptography;
using System.Text;

namespace TessellaQuest.Bake;

/// <summary>Content hashes, by which the bake knows work that it has done before.</summary>
static class Fingerprint
{
    public static string Of(params IEnumerable<string> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\0', parts))));

    /// <summary>
    /// The code in one folder of the bake and the versions of its libraries. The assembly's own identity would not do:
    /// it changes with every edit to the game.
    /// </summary>
    public static string OfCode(string folder)
    {
        var assembly = typeof(Fingerprint).Assembly;
        return Of(assembly.GetManifestResourceNames()
            .Where(name => name == "Packages" || name.Split('/', '\\')[0] == folder)
            .Order(StringComparer.Ordinal)
            .Select(name => new StreamReader(assembly.GetManifestResourceStream(name)!).ReadToEnd()));
    }
}
