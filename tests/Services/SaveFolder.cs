/*
 * Gives the save tests one temporary data folder, in which Launch starts games and Plant puts any
 * text in the place of a save. Encrypt builds a save with the platform's AES instead of
 * SaveFormat, so a test that compares the two checks the format from outside.
 */
using System.Security.Cryptography;
using System.Text;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Services;

/// <summary>A data folder for a test, with games started over it and saves planted in it.</summary>
sealed class SaveFolder : IDisposable
{
    readonly TemporaryFolder data = new();

    public string Location => data.Location;

    public string SavePath => data["Save/GameData.sav"];

    public string CopyPath => data["Save/GameData.sav.copy"];

    public string this[string name] => data[name];

    public static string Encrypt(string json)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(HeadlessGame.SaveKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(json), PaddingMode.PKCS7));
    }

    /// <summary>The profile that a file holds.</summary>
    public static GameData Decode(string path) => new SaveFormat(HeadlessGame.SaveKey).Decode(File.ReadAllText(path));

    /// <summary>
    /// Each call starts another game over the same folder, and earlier ones stay usable, so a test
    /// can read back what a running game wrote.
    /// </summary>
    public HeadlessGame Launch(Func<GameOptions, GameOptions>? options = null) =>
        new(dataFolder: data.Location, options: options);

    public void Plant(string text, string? path = null)
    {
        // A test may plant a save before any launch has made this folder.
        Directory.CreateDirectory(data["Save"]);
        File.WriteAllText(path ?? SavePath, text);
    }

    public void Dispose() => data.Dispose();
}
