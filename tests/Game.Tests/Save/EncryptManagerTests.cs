/*
 * Holds the save cipher to fixed behaviour. Encrypt gives Base64 text that Decipher undoes with
 * the same key, and one result is compared with a known string, so a change of mode or padding
 * made in both methods at once still fails. Text that is not Base64, not whole blocks or ciphered
 * under another key has to throw, not come back as garbage.
 */
using System.Security.Cryptography;
using KivBaseCore;

namespace Game.Tests.Save;

public sealed class EncryptManagerTests
{
    [Theory]
    [InlineData("")]
    [InlineData("{\"money\":10000}")]
    [InlineData("数据存储位置信息：金币")]
    [InlineData("exactly sixteen!")]
    public void DecipherUndoesEncrypt(string text)
    {
        Assert.Equal(text, EncryptManager.Decipher(EncryptManager.Encrypt(text, SaveFixtures.Key), SaveFixtures.Key));
    }

    [Fact]
    public void EmptyTextIsOnePaddingBlock()
    {
        string cipher = EncryptManager.Encrypt("", SaveFixtures.Key);

        // Sixteen bytes of padding fill six Base64 groups of four characters.
        Assert.Equal(24, cipher.Length);
        Assert.Equal("7SJUzum7NuGRIaTrlarSaw==", cipher); // openssl enc -aes-256-ecb of nothing
    }

    [Fact]
    public void DecipherFailsOnTextThatIsNotCiphered()
    {
        Assert.Throws<FormatException>(() => EncryptManager.Decipher("{\"isFirstLoad\":1}", SaveFixtures.Key));
        // Valid Base64 but not a whole number of blocks.
        Assert.ThrowsAny<CryptographicException>(() => EncryptManager.Decipher("AAAA", SaveFixtures.Key));
        // A whole block whose padding is wrong under this key.
        Assert.ThrowsAny<CryptographicException>(() => EncryptManager.Decipher(EncryptManager.Encrypt("", "another key of thirty-two chars!"), SaveFixtures.Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("0123456789abcdef0123456789ABCDEF0")]
    public void KeyOfAWrongSizeFails(string key)
    {
        // Ciphered with the good key, so only the key given to Decipher can cause the exception.
        string cipher = EncryptManager.Encrypt("x", SaveFixtures.Key);

        Assert.ThrowsAny<CryptographicException>(() => EncryptManager.Decipher(cipher, key));
    }
}
