using System.Buffers.Binary;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Aes = System.Runtime.Intrinsics.X86.Aes;
using System.Security.Cryptography;

namespace Grumhold.Engine.Storage;

/// <summary>
/// Rijndael with a 256-bit block and a 256-bit key (14 rounds) in CBC mode with PKCS7 padding, on the
/// processor's AES round instructions. A 256-bit state is two 128-bit halves; the AES round instruction
/// does SubBytes, MixColumns and AddRoundKey column by column, which are the same in both block sizes,
/// but shifts rows within its own four columns. A byte shuffle across the halves before each round
/// moves every byte to where that 128-bit shift takes it to the place the 256-bit shift wants it, so
/// the pair of instructions makes one Rijndael-256 round. <see cref="IsSupported"/> says whether the
/// processor has the instructions; the save cipher falls back on the portable engine when it does not.
/// </summary>
internal static class Rijndael256Cbc
{
    public const int BlockSize = 32;
    public const int KeySize = 32;
    private const int Rounds = 14;

    public static bool IsSupported => Aes.IsSupported && Ssse3.IsSupported;

    // Row shifts of the 256-bit block (rows 0..3) as the block size of 8 columns gives them.
    private static readonly int[] RowShift256 = [0, 1, 3, 4];

    private static readonly byte[] SBox = BuildSBox();

    private static readonly ShuffleMasks Forward = ShuffleMasks.For(+1);
    private static readonly ShuffleMasks Backward = ShuffleMasks.For(-1);

    /// <summary>Pads the text with PKCS7 and enciphers it in CBC mode under the key and vector.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv, ReadOnlySpan<byte> plain)
    {
        CheckSizes(key, iv);
        var roundKeys = ExpandKey(key);
        int padding = BlockSize - plain.Length % BlockSize;
        var output = new byte[plain.Length + padding];
        plain.CopyTo(output);
        output.AsSpan(plain.Length).Fill((byte)padding);

        var chainLo = Vector128.Create(iv[..16]);
        var chainHi = Vector128.Create(iv[16..]);
        for (int offset = 0; offset < output.Length; offset += BlockSize)
        {
            var block = output.AsSpan(offset, BlockSize);
            var lo = Vector128.Create((ReadOnlySpan<byte>)block[..16]) ^ chainLo;
            var hi = Vector128.Create((ReadOnlySpan<byte>)block[16..]) ^ chainHi;
            EncryptBlock(ref lo, ref hi, roundKeys);
            lo.CopyTo(block[..16]);
            hi.CopyTo(block[16..]);
            chainLo = lo;
            chainHi = hi;
        }
        return output;
    }

    /// <summary>Deciphers and removes the PKCS7 padding; a text whose padding is not whole was made with another key or damaged.</summary>
    /// <exception cref="CryptographicException">The length is not whole blocks or the padding is not PKCS7.</exception>
    public static byte[] Decrypt(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv, ReadOnlySpan<byte> cipherText)
    {
        CheckSizes(key, iv);
        if (cipherText.Length == 0 || cipherText.Length % BlockSize != 0)
            throw new CryptographicException("the ciphertext is not whole blocks");
        var decryptKeys = InverseKeys(ExpandKey(key));
        var output = new byte[cipherText.Length];

        var chainLo = Vector128.Create(iv[..16]);
        var chainHi = Vector128.Create(iv[16..]);
        for (int offset = 0; offset < cipherText.Length; offset += BlockSize)
        {
            var block = cipherText.Slice(offset, BlockSize);
            var inLo = Vector128.Create(block[..16]);
            var inHi = Vector128.Create(block[16..]);
            var lo = inLo;
            var hi = inHi;
            DecryptBlock(ref lo, ref hi, decryptKeys);
            (lo ^ chainLo).CopyTo(output.AsSpan(offset, 16));
            (hi ^ chainHi).CopyTo(output.AsSpan(offset + 16, 16));
            chainLo = inLo;
            chainHi = inHi;
        }

        int padding = output[^1];
        if (padding is < 1 or > BlockSize || output.AsSpan(output.Length - padding).IndexOfAnyExcept((byte)padding) >= 0)
            throw new CryptographicException("the padding is damaged (another key, or damaged data)");
        return output[..^padding];
    }

    private static void CheckSizes(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (!IsSupported)
            throw new PlatformNotSupportedException("the processor has no AES round instructions");
        if (key.Length != KeySize)
            throw new ArgumentException($"a key has {KeySize} bytes", nameof(key));
        if (iv.Length != BlockSize)
            throw new ArgumentException($"a vector has {BlockSize} bytes", nameof(iv));
    }

    private static void EncryptBlock(ref Vector128<byte> lo, ref Vector128<byte> hi, Vector128<byte>[] keys)
    {
        lo ^= keys[0];
        hi ^= keys[1];
        for (int round = 1; round < Rounds; round++)
        {
            Forward.Apply(ref lo, ref hi);
            lo = Aes.Encrypt(lo, keys[2 * round]);
            hi = Aes.Encrypt(hi, keys[2 * round + 1]);
        }
        Forward.Apply(ref lo, ref hi);
        lo = Aes.EncryptLast(lo, keys[2 * Rounds]);
        hi = Aes.EncryptLast(hi, keys[2 * Rounds + 1]);
    }

    // The equivalent inverse cipher: the decryption keys are the round keys in reverse order, the middle ones
    // put through InvMixColumns, so that the inverse round instruction's order of steps fits.
    private static void DecryptBlock(ref Vector128<byte> lo, ref Vector128<byte> hi, Vector128<byte>[] keys)
    {
        lo ^= keys[0];
        hi ^= keys[1];
        for (int round = 1; round < Rounds; round++)
        {
            Backward.Apply(ref lo, ref hi);
            lo = Aes.Decrypt(lo, keys[2 * round]);
            hi = Aes.Decrypt(hi, keys[2 * round + 1]);
        }
        Backward.Apply(ref lo, ref hi);
        lo = Aes.DecryptLast(lo, keys[2 * Rounds]);
        hi = Aes.DecryptLast(hi, keys[2 * Rounds + 1]);
    }

    /// <summary>The round keys as halves: round r's key is elements 2r (columns 0–3) and 2r+1 (columns 4–7).</summary>
    private static Vector128<byte>[] ExpandKey(ReadOnlySpan<byte> key)
    {
        const int keyWords = KeySize / 4, blockWords = BlockSize / 4;
        var words = new uint[blockWords * (Rounds + 1)];
        for (int i = 0; i < keyWords; i++)
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(key.Slice(4 * i, 4));
        uint rcon = 1;
        for (int i = keyWords; i < words.Length; i++)
        {
            uint temp = words[i - 1];
            if (i % keyWords == 0)
            {
                // Little-endian words: rotating the bytes left by one is a right rotation of the integer.
                temp = SubWord(uint.RotateRight(temp, 8)) ^ rcon;
                rcon = Times2(rcon);
            }
            else if (i % keyWords == 4)
            {
                temp = SubWord(temp);
            }
            words[i] = words[i - keyWords] ^ temp;
        }

        var keys = new Vector128<byte>[2 * (Rounds + 1)];
        for (int half = 0; half < keys.Length; half++)
            keys[half] = Vector128.Create(words[4 * half], words[4 * half + 1], words[4 * half + 2], words[4 * half + 3]).AsByte();
        return keys;
    }

    private static Vector128<byte>[] InverseKeys(Vector128<byte>[] keys)
    {
        var inverse = new Vector128<byte>[keys.Length];
        for (int round = 0; round <= Rounds; round++)
        {
            var lo = keys[2 * (Rounds - round)];
            var hi = keys[2 * (Rounds - round) + 1];
            if (round is > 0 and < Rounds)
            {
                lo = Aes.InverseMixColumns(lo);
                hi = Aes.InverseMixColumns(hi);
            }
            inverse[2 * round] = lo;
            inverse[2 * round + 1] = hi;
        }
        return inverse;
    }

    private static uint SubWord(uint word) =>
        SBox[word & 0xFF] | (uint)SBox[(word >> 8) & 0xFF] << 8 | (uint)SBox[(word >> 16) & 0xFF] << 16 | (uint)SBox[word >> 24] << 24;

    private static uint Times2(uint value) => (value << 1) ^ ((value & 0x80) != 0 ? 0x11Bu : 0u);

    private static byte[] BuildSBox()
    {
        var box = new byte[256];
        for (int x = 0; x < 256; x++)
        {
            // The multiplicative inverse in GF(2^8) (x^254; 0 stays 0), then the affine map.
            int inverse = 1;
            for (int i = 0; i < 254; i++)
                inverse = Multiply(inverse, x);
            if (x == 0)
                inverse = 0;
            int s = inverse;
            for (int shift = 1; shift <= 4; shift++)
                s ^= ((inverse << shift) | (inverse >> (8 - shift))) & 0xFF;
            box[x] = (byte)(s ^ 0x63);
        }
        return box;
    }

    private static int Multiply(int a, int b)
    {
        int product = 0;
        while (b != 0)
        {
            if ((b & 1) != 0)
                product ^= a;
            a = (a << 1) ^ ((a & 0x80) != 0 ? 0x11B : 0);
            b >>= 1;
        }
        return product;
    }

    /// <summary>
    /// The byte moves that make a 128-bit row shift on each half into the 256-bit one: for each half of the
    /// result, one shuffle of each source half (bytes of the other half masked to zero) and their union.
    /// </summary>
    private readonly struct ShuffleMasks(Vector128<byte> loFromLo, Vector128<byte> loFromHi, Vector128<byte> hiFromLo, Vector128<byte> hiFromHi)
    {
        public void Apply(ref Vector128<byte> lo, ref Vector128<byte> hi)
        {
            var newLo = Ssse3.Shuffle(lo, loFromLo) | Ssse3.Shuffle(hi, loFromHi);
            var newHi = Ssse3.Shuffle(lo, hiFromLo) | Ssse3.Shuffle(hi, hiFromHi);
            lo = newLo;
            hi = newHi;
        }

        /// <param name="direction">+1 for the cipher's row shift (rows move left), -1 for its inverse.</param>
        public static ShuffleMasks For(int direction)
        {
            // source[j] is the byte of the state that must sit at j before the 128-bit shift.
            var source = new int[BlockSize];
            for (int row = 0; row < 4; row++)
            {
                for (int column = 0; column < 8; column++)
                {
                    int half = column / 4, local = column % 4;
                    // The 128-bit shift puts at (row, column) the byte it finds at (row, half*4 + (local + direction*row) mod 4);
                    // the 256-bit shift wants there the byte of (row, (column + direction*shift) mod 8).
                    int readAt = half * 4 + Mod(local + direction * row, 4);
                    int wanted = Mod(column + direction * RowShift256[row], 8);
                    source[4 * readAt + row] = 4 * wanted + row;
                }
            }
            var masks = new byte[4][];
            for (int m = 0; m < 4; m++)
                masks[m] = new byte[16];
            for (int j = 0; j < BlockSize; j++)
            {
                int toHalf = j / 16, fromHalf = source[j] / 16;
                for (int sourceHalf = 0; sourceHalf < 2; sourceHalf++)
                    masks[2 * toHalf + sourceHalf][j % 16] = sourceHalf == fromHalf ? (byte)(source[j] % 16) : (byte)0x80;
            }
            return new ShuffleMasks(Vector128.Create(masks[0]), Vector128.Create(masks[1]), Vector128.Create(masks[2]), Vector128.Create(masks[3]));
        }

        private static int Mod(int value, int modulus) => ((value % modulus) + modulus) % modulus;
    }
}
