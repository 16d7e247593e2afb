using System.Security.Cryptography;

namespace Grumhold.Engine.Storage;

/// <summary>
/// The derived keys of one storage's password, so that a save sequence pays for the slow key
/// derivation once instead of once a file. Writes share one salt (and so one key) for
/// <see cref="WriteSaltLifetime"/>, then take a fresh one, whose key was derived on a worker thread
/// after the last one was taken, so a save seldom waits for a derivation at all. Every file still has
/// a fresh random vector, which is what keeps two encodings under one key apart. Reads keep the keys of the last
/// few salts they met, so files written together are read with one derivation. Every file still
/// stores its salt, so it reads the same without this ring.
/// </summary>
internal sealed class SaveKeyRing
{
    /// <summary>How long one write salt serves: long enough for a whole save sequence, short enough that a session's saves don't all share it.</summary>
    public static readonly TimeSpan WriteSaltLifetime = TimeSpan.FromSeconds(5);

    /// <summary>How many read keys are kept; the save sequence's files share a salt, so a few cover every file of a start.</summary>
    public const int KeptReadKeys = 16;

    private readonly Lock gate = new();
    private readonly Dictionary<string, byte[]> readKeys = new(StringComparer.Ordinal);
    private string password;
    private SaveCipherKey? writeKey;
    private long writeKeyBornAt;
    private (string Password, Task<SaveCipherKey> Key)? nextWriteKey;

    public SaveKeyRing(string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        this.password = password;
    }

    /// <summary>Tests move time on with their own clock.</summary>
    internal TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The password the keys are derived from; replacing it forgets every key of the old one.</summary>
    public string Password
    {
        get => password;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            lock (gate)
            {
                if (value == password)
                    return;
                password = value;
                writeKey = null;
                nextWriteKey = null;
                readKeys.Clear();
            }
        }
    }

    public string Encrypt(string plainText) => SaveCipher.Encrypt(plainText, WriteKey());

    public string Decrypt(string encodedText) => SaveCipher.Decrypt(encodedText, ReadKey);

    private SaveCipherKey WriteKey()
    {
        lock (gate)
        {
            long now = Clock.GetTimestamp();
            if (writeKey is null || Clock.GetElapsedTime(writeKeyBornAt, now) >= WriteSaltLifetime)
            {
                writeKey = nextWriteKey is { Key.IsCompletedSuccessfully: true } next && next.Password == password
                    ? next.Key.Result
                    : FreshKey(password);
                writeKeyBornAt = now;
                Remember(writeKey.Salt, writeKey.Bytes);
                string from = password;
                nextWriteKey = (from, Task.Run(() => FreshKey(from)));
            }
            return writeKey;
        }
    }

    private static SaveCipherKey FreshKey(string password) =>
        SaveCipherKey.Derive(password, RandomNumberGenerator.GetBytes(SaveCipher.SaltSize));

    private byte[] ReadKey(byte[] salt)
    {
        string name = Convert.ToBase64String(salt);
        string from;
        lock (gate)
        {
            if (readKeys.TryGetValue(name, out var known))
                return known;
            from = password;
        }
        // Derived outside the lock: a slow derivation for one file need not hold up another's.
        var key = SaveCipherKey.Derive(from, salt);
        lock (gate)
        {
            if (from == password)
                Remember(name, key.Bytes);
        }
        return key.Bytes;
    }

    private void Remember(byte[] salt, byte[] key) => Remember(Convert.ToBase64String(salt), key);

    private void Remember(string salt, byte[] key)
    {
        // Old keys matter little once the start's files are read: dropping them all is simpler than an age order.
        if (readKeys.Count >= KeptReadKeys && !readKeys.ContainsKey(salt))
            readKeys.Clear();
        readKeys[salt] = key;
    }
}
