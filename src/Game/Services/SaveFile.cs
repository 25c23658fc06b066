using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace TessellaQuest.Game.Services;

/// <summary>The profile on disk: its JSON, encrypted with AES-256 in ECB mode, as one line of Base64.</summary>
sealed class SaveFile(string dataFolder, string key, Log log)
{
    readonly string folder = Path.Combine(dataFolder, "Save");
    bool unreadable;

    string Location => Path.Combine(folder, "GameData.sav");

    /// <summary>The saved profile, or null when there is none or it cannot be read.</summary>
    public GameData? GetData()
    {
        try
        {
            return File.Exists(Location) ? Decode(File.ReadAllText(Location)) : null;
        }
        catch (Exception error)
            when (IsFileError(error) || error is FormatException or CryptographicException or JsonException)
        {
            log.Fault($"{Location} cannot be read, so a new game starts: {error.Message}");
            unreadable = true;
            return null;
        }
    }

    /// <summary>Replaces the file in one step, so that a kill leaves the old profile or the new.</summary>
    public void SetData(GameData data)
    {
        var draft = Location + ".new";
        try
        {
            Directory.CreateDirectory(folder);
            SetUnreadableFileAside();
            using (var stream = File.Create(draft))
            {
                stream.Write(Encoding.ASCII.GetBytes(Encode(data)));
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, Location, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{Location} cannot be written: {error.Message}");
        }
    }

    public void DeleteFolder()
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            log.Fault($"{folder} cannot be deleted: {error.Message}");
        }
    }

    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    void SetUnreadableFileAside()
    {
        if (unreadable && File.Exists(Location))
        {
            var names = Enumerable.InfiniteSequence(1, 1).Select(number => $"{Location}.unreadable{number}");
            File.Move(Location, names.First(name => !Path.Exists(name)));
        }

        unreadable = false;
    }

    string Encode(GameData data)
    {
        using var cipher = Cipher();
        var json = JsonSerializer.SerializeToUtf8Bytes(data, GameJson.Default.GameData);
        return Convert.ToBase64String(cipher.EncryptEcb(json, PaddingMode.PKCS7));
    }

    GameData Decode(string text)
    {
        using var cipher = Cipher();
        var json = cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7);
        return JsonSerializer.Deserialize(json, GameJson.Default.GameData) ?? throw new JsonException("It is empty.");
    }

    Aes Cipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
