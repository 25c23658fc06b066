using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace TessellaQuest.Game.Services;

/// <summary>A save's text: the profile's JSON, encrypted with AES-256 in ECB mode, as one line of Base64.</summary>
sealed class SaveFormat(string key)
{
    public string Encode(GameData data)
    {
        using var cipher = Cipher();
        var json = JsonSerializer.SerializeToUtf8Bytes(data, GameJson.Default.GameData);
        return Convert.ToBase64String(cipher.EncryptEcb(json, PaddingMode.PKCS7));
    }

    /// <exception cref="InvalidDataException">The text is not a profile that the game could have written.</exception>
    public GameData Decode(string text)
    {
        GameData? data;
        try
        {
            using var cipher = Cipher();
            var json = cipher.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7);
            data = JsonSerializer.Deserialize(json, GameJson.Default.GameData);
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            throw new InvalidDataException(error.Message, error);
        }

        if (data is null)
            throw new InvalidDataException("It is empty.");
        return ProfileBounds.FaultOf(data) is { } fault ? throw new InvalidDataException(fault) : data;
    }

    Aes Cipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(key);
        return cipher;
    }
}
