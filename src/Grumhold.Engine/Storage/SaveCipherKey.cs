using System.Security.Cryptography;

namespace Grumhold.Engine.Storage;

/// <summary>A key of the save encoding with the salt it was derived from (the salt goes into every file it encodes).</summary>
internal sealed class SaveCipherKey
{
    private SaveCipherKey(byte[] salt, byte[] bytes)
    {
        Salt = salt;
        Bytes = bytes;
    }

    public byte[] Salt { get; }

    public byte[] Bytes { get; }

    /// <summary>PBKDF2 over HMAC-SHA1 with the format's rounds: the slow step that is worth keeping once made.</summary>
    public static SaveCipherKey Derive(string password, byte[] salt)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        if (salt.Length != SaveCipher.SaltSize)
            throw new ArgumentException($"a salt has {SaveCipher.SaltSize} bytes", nameof(salt));
        var bytes = Rfc2898DeriveBytes.Pbkdf2(password, salt, SaveCipher.Iterations, HashAlgorithmName.SHA1, SaveCipher.KeySize);
        return new SaveCipherKey(salt, bytes);
    }
}
