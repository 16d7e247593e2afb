using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Grumhold.Engine.Storage;

/// <summary>
/// The password-based encoding of save files and of the cloud bundle. The encoded text is the
/// Base64 of salt (32 bytes), initialisation vector (32 bytes) and ciphertext, in that order;
/// the key is derived from the password and the salt with PBKDF2 over HMAC-SHA1, 1000 rounds;
/// the cipher is Rijndael with a 256-bit block and key (not AES, whose block is 128 bits) in
/// CBC mode with PKCS7 padding. The vector is fresh for every write, so two encodings of the
/// same text differ; so is the salt (<see cref="SaveKeyRing"/> derives the keys of fresh salts ahead
/// of the writes that take them). The layout carries no authentication tag: callers that must
/// notice tampering rely on the records' own integrity sums.
/// </summary>
public static class SaveCipher
{
    internal const int SaltSize = 32;
    internal const int BlockSize = 32;
    internal const int KeySize = 32;
    internal const int Iterations = 1000;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string plainText, string password)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentException.ThrowIfNullOrEmpty(password);

        return Encrypt(plainText, SaveCipherKey.Derive(password, RandomNumberGenerator.GetBytes(SaltSize)));
    }

    /// <summary>Encodes under a key already derived; the vector is drawn fresh here, whatever the key.</summary>
    internal static string Encrypt(string plainText, SaveCipherKey key)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        ArgumentNullException.ThrowIfNull(key);

        var iv = RandomNumberGenerator.GetBytes(BlockSize);
        var plain = StrictUtf8.GetBytes(plainText);
        var cipherText = UseRoundInstructions
            ? Rijndael256Cbc.Encrypt(key.Bytes, iv, plain)
            : CreateCipher(forEncryption: true, key.Bytes, iv).DoFinal(plain);

        var whole = new byte[SaltSize + BlockSize + cipherText.Length];
        key.Salt.CopyTo(whole, 0);
        iv.CopyTo(whole, SaltSize);
        cipherText.CopyTo(whole, SaltSize + BlockSize);
        return Convert.ToBase64String(whole);
    }

    /// <summary>
    /// Reverses <see cref="Encrypt"/>. Throws <see cref="CryptographicException"/> when the text is
    /// not in the layout, was made with another password, or was damaged in a way the padding shows.
    /// </summary>
    public static string Decrypt(string encodedText, string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        return Decrypt(encodedText, salt => SaveCipherKey.Derive(password, salt).Bytes);
    }

    /// <summary>Decodes with the key <paramref name="keyForSalt"/> gives for the salt the text carries.</summary>
    internal static string Decrypt(string encodedText, Func<byte[], byte[]> keyForSalt)
    {
        ArgumentNullException.ThrowIfNull(encodedText);
        ArgumentNullException.ThrowIfNull(keyForSalt);

        byte[] whole;
        try
        {
            whole = Convert.FromBase64String(encodedText.Trim());
        }
        catch (FormatException e)
        {
            throw new CryptographicException("the encoded text is not valid Base64", e);
        }

        int cipherLength = whole.Length - SaltSize - BlockSize;
        if (cipherLength < BlockSize || cipherLength % BlockSize != 0)
            throw new CryptographicException($"the encoded data has a damaged length ({whole.Length} bytes)");

        var salt = whole.AsSpan(0, SaltSize).ToArray();
        var iv = whole.AsSpan(SaltSize, BlockSize).ToArray();
        byte[] plain;
        try
        {
            var key = keyForSalt(salt);
            plain = UseRoundInstructions
                ? Rijndael256Cbc.Decrypt(key, iv, whole.AsSpan(SaltSize + BlockSize, cipherLength))
                : CreateCipher(forEncryption: false, key, iv).DoFinal(whole, SaltSize + BlockSize, cipherLength);
        }
        catch (CryptographicException e)
        {
            throw new CryptographicException("the data could not be deciphered (another password, or damaged data)", e);
        }
        catch (CryptoException e)
        {
            throw new CryptographicException("the data could not be deciphered (another password, or damaged data)", e);
        }

        try
        {
            return StrictUtf8.GetString(plain);
        }
        catch (DecoderFallbackException e)
        {
            throw new CryptographicException("the deciphered data is not text (another password, or damaged data)", e);
        }
    }

    /// <summary>
    /// Whether the cipher runs on the processor's AES round instructions: the same bytes as the portable
    /// engine, which serves where they are missing, at a small part of its cost.
    /// </summary>
    private static readonly bool UseRoundInstructions = Rijndael256Cbc.IsSupported;

    /// <summary>
    /// Runs the cipher both ways over a record-sized text under a throwaway key, so that the runtime has
    /// compiled its block function well before a save needs it.
    /// </summary>
    internal static void WarmUp()
    {
        var key = SaveCipherKey.Derive("warm-up", new byte[SaltSize]);
        var text = new string('x', 64 * 1024);
        for (int i = 0; i < 4; i++)
            Decrypt(Encrypt(text, key), _ => key.Bytes);
    }

    private static PaddedBufferedBlockCipher CreateCipher(bool forEncryption, byte[] key, byte[] iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockSize * 8)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
