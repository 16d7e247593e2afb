/*
 * Pins down how saved text is encrypted and how a storage and its key ring manage the
 * password-derived keys. Some tests call SaveCipher directly, others go through SaveStorage, and
 * most cross-check the two, so text written by the ring must also open with the plain cipher and
 * the other way round. The ring's constants set the loop sizes, which keeps the tests past its
 * limits when those constants change. Replacing the password must take effect at once for both
 * reading and writing.
 */
using System.Security.Cryptography;
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

public class SaveCipherTests
{
    [Theory]
    [InlineData("", 1)]
    [InlineData("eyJnb2xkIjo1MDB9", 1)]
    [InlineData("0123456789abcdef0123456789abcde", 1)]
    [InlineData("0123456789abcdef0123456789abcdef", 2)]
    public void The_layout_is_salt_vector_and_whole_256_bit_blocks(string text, int blocks)
    {
        var bytes = Convert.FromBase64String(SaveCipher.Encrypt(text, "some#password"));

        // Padding adds at least one byte. 31 characters still fit one block, giving 32 + 32 + 32 =
        // 96 bytes, while 32 characters fill a block and need a second one, giving 128.
        Assert.Equal(32 + 32 + 32 * blocks, bytes.Length);
        Assert.Equal(text, SaveCipher.Decrypt(Convert.ToBase64String(bytes), "some#password"));
    }

    [Fact]
    public void The_storage_password_can_be_replaced_and_is_never_empty()
    {
        var storage = new SaveStorage(Path.GetTempPath(), TestProject.SavePassword);
        Assert.Equal(TestProject.SavePassword, storage.Password);
        Assert.Throws<ArgumentException>(() => new SaveStorage(Path.GetTempPath(), ""));
        Assert.Throws<ArgumentException>(() => storage.Password = "");

        storage.Password = "another~secret";
        var encoded = storage.EncodeText("abc");
        Assert.Equal("abc", storage.DecodeText(encoded));
        // The text was encoded after the replacement, so the password from the constructor must no
        // longer open it.
        Assert.Throws<CryptographicException>(() => SaveCipher.Decrypt(encoded, TestProject.SavePassword));
    }

    /// <summary>
    /// Cuts bytes 0 to 31 and 32 to 63 out of the decoded text. Hex strings are returned because
    /// Distinct compares strings by content but arrays by reference.
    /// </summary>
    private static (string Salt, string Vector) SaltAndVector(string encoded)
    {
        var bytes = Convert.FromBase64String(encoded);
        return (Convert.ToHexString(bytes, 0, 32), Convert.ToHexString(bytes, 32, 32));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_encoding_has_a_salt_and_vector_of_its_own_and_reads_alone(bool deriveAhead)
    {
        var storage = new SaveStorage(Path.GetTempPath(), TestProject.SavePassword);
        storage.Keys.DeriveAhead = deriveAhead;
        storage.Keys.Prepare();

        // More writes than keys wait, so that taken, refilled and self-derived keys all serve.
        string[] texts = [.. Enumerable.Range(0, 3 * SaveKeyRing.ReadyWriteKeys).Select(i => "record " + i)];
        // ToArray runs the encodings once. A lazy query would encode again, with new salts, at
        // each later use.
        var encoded = texts.Select(storage.EncodeText).ToArray();

        var parts = encoded.Select(SaltAndVector).ToArray();
        Assert.Equal(parts.Length, parts.Select(p => p.Salt).Distinct().Count());
        Assert.Equal(parts.Length, parts.Select(p => p.Vector).Distinct().Count());
        // Each file carries its own salt: the per-file derivation of earlier builds reads them all, and so does the ring.
        Assert.Equal(texts, encoded.Select(e => SaveCipher.Decrypt(e, TestProject.SavePassword)));
        Assert.Equal(texts, encoded.Select(storage.DecodeText));
    }

    [Fact]
    public void A_held_ring_derives_nothing_ahead_until_the_hold_ends_and_its_writes_still_get_salts_of_their_own()
    {
        var storage = new SaveStorage(Path.GetTempPath(), TestProject.SavePassword);
        string[] encoded;
        using (storage.HoldKeyRefills())
        {
            // The collection expression encodes all three texts here, while the hold is still in
            // force; a lazy query would run after it had ended.
            encoded = [.. Enumerable.Range(0, 3).Select(i => storage.EncodeText("record " + i))];
            Assert.Equal(0, storage.Keys.WaitingWriteKeys);
        }

        Assert.Equal(3, encoded.Select(e => SaltAndVector(e).Salt).Distinct().Count());
        Assert.Equal(["record 0", "record 1", "record 2"], encoded.Select(storage.DecodeText));
        // Two workers refill side by side: the one that finishes last may add a key over the count.
        Assert.True(SpinWait.SpinUntil(() => storage.Keys.WaitingWriteKeys >= SaveKeyRing.ReadyWriteKeys, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Keys_derived_ahead_for_a_replaced_password_are_never_written_with()
    {
        var storage = new SaveStorage(Path.GetTempPath(), TestProject.SavePassword);
        storage.Keys.Prepare();
        storage.Password = "another~secret";

        // Two writes more than the ring keeps ready, so a key left over from the old password
        // would be drawn and fail the decryption below.
        for (int i = 0; i < SaveKeyRing.ReadyWriteKeys + 2; i++)
        {
            var encoded = storage.EncodeText("after " + i);
            Assert.Equal("after " + i, SaveCipher.Decrypt(encoded, "another~secret"));
        }
    }

    [Fact]
    public void The_storage_reads_encodings_each_with_a_salt_of_its_own_and_forgets_a_replaced_password()
    {
        var storage = new SaveStorage(Path.GetTempPath(), TestProject.SavePassword);
        // More salts than the ring keeps, read twice, so that remembered and forgotten keys both serve.
        var old = Enumerable.Range(0, SaveKeyRing.KeptReadKeys + 5).Select(i => ("text " + i, SaveCipher.Encrypt("text " + i, TestProject.SavePassword))).ToArray();
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var (text, encoded) in old)
                Assert.Equal(text, storage.DecodeText(encoded));
        }

        var mine = storage.EncodeText("mine");
        // Reading it once gives the ring the chance to remember this key, so the failure after the
        // replacement shows that remembered keys are dropped too.
        Assert.Equal("mine", storage.DecodeText(mine));
        storage.Password = "another~secret";
        Assert.Throws<CryptographicException>(() => storage.DecodeText(mine));
        Assert.Throws<CryptographicException>(() => storage.DecodeText(old[^1].Item2));
        Assert.Throws<CryptographicException>(() => SaveCipher.Decrypt(storage.EncodeText("theirs"), TestProject.SavePassword));
    }
}
