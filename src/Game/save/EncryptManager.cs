using System.Security.Cryptography;
using System.Text;

namespace KivBaseCore;

/// <summary>
/// Text cipher for the save file: AES in ECB mode with PKCS#7 padding over UTF-8 text,
/// cipher text in Base64. Every failure (bad Base64, bad block length, bad padding,
/// bad key size) is passed on; the save loader takes it to mean "not ciphered".
/// </summary>
public static class EncryptManager
{
    /// <summary>32 characters whose UTF-8 bytes form the AES-256 key; empty when none is configured.</summary>
    public static string key = "";

    public static string Encrypt(string content) => Encrypt(content, key);

    public static string Encrypt(string content, string k)
    {
        using Aes aes = CreateAes(k);
        byte[] cipher = aes.EncryptEcb(Encoding.UTF8.GetBytes(content), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    public static string Decipher(string content) => Decipher(content, key);

    public static string Decipher(string content, string k)
    {
        using Aes aes = CreateAes(k);
        byte[] plain = aes.DecryptEcb(Convert.FromBase64String(content), PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    private static Aes CreateAes(string k)
    {
        var aes = Aes.Create();
        try
        {
            // Throws for any key that is not 16, 24 or 32 bytes.
            aes.Key = Encoding.UTF8.GetBytes(k);
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }
}
