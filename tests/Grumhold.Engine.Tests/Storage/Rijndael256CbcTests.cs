using System.Security.Cryptography;
using Grumhold.Engine.Storage;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Grumhold.Engine.Tests.Storage;

/// <summary>The cipher on the round instructions against the portable engine that wrote every earlier save.</summary>
public class Rijndael256CbcTests
{
    private static byte[] Reference(bool encrypt, byte[] key, byte[] iv, byte[] input)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(256)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher.DoFinal(input);
    }

    public static TheoryData<int> Lengths()
    {
        // Empty, around each block edge, and record sizes up to 4 KB.
        var lengths = new TheoryData<int> { 0, 1, 15, 16, 17, 31, 32, 33, 63, 64, 65, 95, 96, 97, 255, 256, 1000, 4095, 4096 };
        return lengths;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Both_ways_it_gives_the_portable_engines_bytes(int length)
    {
        // Without the instructions the save cipher is the portable engine itself: nothing to compare.
        if (!Rijndael256Cbc.IsSupported)
            return;
        var random = new Random(length);
        for (int trial = 0; trial < 8; trial++)
        {
            var key = new byte[32];
            var iv = new byte[32];
            var plain = new byte[length];
            random.NextBytes(key);
            random.NextBytes(iv);
            random.NextBytes(plain);

            var mine = Rijndael256Cbc.Encrypt(key, iv, plain);
            Assert.Equal(Reference(true, key, iv, plain), mine);
            Assert.Equal(plain, Rijndael256Cbc.Decrypt(key, iv, mine));
            Assert.Equal(plain, Reference(false, key, iv, mine));
        }
    }

    [Fact]
    public void Damaged_lengths_and_padding_are_refused()
    {
        // Without the instructions the save cipher is the portable engine itself: nothing to compare.
        if (!Rijndael256Cbc.IsSupported)
            return;
        var key = RandomNumberGenerator.GetBytes(32);
        var iv = RandomNumberGenerator.GetBytes(32);
        var sealedText = Rijndael256Cbc.Encrypt(key, iv, "some record"u8);

        Assert.Throws<CryptographicException>(() => Rijndael256Cbc.Decrypt(key, iv, []));
        Assert.Throws<CryptographicException>(() => Rijndael256Cbc.Decrypt(key, iv, sealedText.AsSpan(1)));
        var otherKey = RandomNumberGenerator.GetBytes(32);
        // Another key leaves a whole padding now and then (about 1 in 256), so ask many keys and expect most refusals.
        int refused = 0;
        for (int i = 0; i < 64; i++)
        {
            try
            {
                Rijndael256Cbc.Decrypt(RandomNumberGenerator.GetBytes(32), iv, sealedText);
            }
            catch (CryptographicException)
            {
                refused++;
            }
        }
        Assert.True(refused >= 56, $"{refused} of 64 wrong keys refused");
        Assert.Throws<ArgumentException>(() => Rijndael256Cbc.Encrypt(otherKey.AsSpan(1), iv, "x"u8));
    }
}
