using System.Security.Cryptography;

namespace Grumhold.Engine.Storage;

/// <summary>
/// The derived keys of one storage's password. Every write takes a salt (and so a key) that no
/// other file has had, as the file layout asks; the slow derivation of those keys runs ahead on a
/// worker, which keeps <see cref="ReadyWriteKeys"/> of them waiting, so a save sequence seldom
/// derives a key itself. Reads keep the keys of the last few salts they met (the keys of this
/// session's own writes among them), so reading back what was just written derives nothing.
/// Every file stores its salt, so it reads the same without this ring.
/// </summary>
internal sealed class SaveKeyRing
{
    /// <summary>How many unused write keys wait: two whole save sequences (their files and the files' twins).</summary>
    public const int ReadyWriteKeys = 16;

    /// <summary>How many workers derive at once, so that saves close together still find their keys waiting.</summary>
    private const int Refillers = 2;

    /// <summary>How many read keys are kept: the files of a start and of the last save.</summary>
    public const int KeptReadKeys = 24;

    private readonly Lock gate = new();
    private readonly Dictionary<string, byte[]> readKeys = new(StringComparer.Ordinal);
    private readonly Queue<SaveCipherKey> writeKeys = new();
    private string password;
    private int refilling;
    private int holds;

    public SaveKeyRing(string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        this.password = password;
    }

    /// <summary>How many write keys wait now; tests watch the refill through this.</summary>
    internal int WaitingWriteKeys
    {
        get
        {
            lock (gate)
                return writeKeys.Count;
        }
    }

    /// <summary>Tests turn the worker off to see every derivation happen on the writing thread.</summary>
    internal bool DeriveAhead { get; set; } = true;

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
                writeKeys.Clear();
                readKeys.Clear();
            }
        }
    }

    /// <summary>Derives the first write keys on a worker, so that the first save of a session waits for none.</summary>
    public void Prepare()
    {
        lock (gate)
            StartRefill();
    }

    /// <summary>
    /// Keeps the workers from deriving new keys until disposed, and then starts them: a save sequence takes
    /// keys that wait, and its own workers need the processor more than the next save's keys do. A write
    /// that finds none waiting still derives its own.
    /// </summary>
    public IDisposable HoldRefills()
    {
        lock (gate)
            holds++;
        return new Hold(this);
    }

    private sealed class Hold(SaveKeyRing ring) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) != 0)
                return;
            lock (ring.gate)
            {
                ring.holds--;
                ring.StartRefill();
            }
        }
    }

    public string Encrypt(string plainText) => SaveCipher.Encrypt(plainText, WriteKey());

    public string Decrypt(string encodedText) => SaveCipher.Decrypt(encodedText, ReadKey);

    private SaveCipherKey WriteKey()
    {
        SaveCipherKey? key;
        string from;
        lock (gate)
        {
            writeKeys.TryDequeue(out key);
            from = password;
            StartRefill();
        }
        // With none waiting, this write derives its own: never a salt another file already has.
        key ??= FreshKey(from);
        lock (gate)
        {
            if (from == password)
                Remember(Convert.ToBase64String(key.Salt), key.Bytes);
        }
        return key;
    }

    private void StartRefill()
    {
        string from = password;
        while (DeriveAhead && holds == 0 && refilling < Refillers && writeKeys.Count + refilling < ReadyWriteKeys)
        {
            refilling++;
            Task.Run(() => Refill(from));
        }
    }

    private void Refill(string from)
    {
        while (true)
        {
            var key = FreshKey(from);
            lock (gate)
            {
                if (from != password)
                {
                    // The password changed under the worker: start again for the new one.
                    refilling--;
                    StartRefill();
                    return;
                }
                writeKeys.Enqueue(key);
                // A hold stops the worker too; its end starts the refill again.
                if (writeKeys.Count >= ReadyWriteKeys || holds > 0)
                {
                    refilling--;
                    return;
                }
            }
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

    private void Remember(string salt, byte[] key)
    {
        // Old keys matter little once the start's files are read: dropping them all is simpler than an age order.
        if (readKeys.Count >= KeptReadKeys && !readKeys.ContainsKey(salt))
            readKeys.Clear();
        readKeys[salt] = key;
    }
}
