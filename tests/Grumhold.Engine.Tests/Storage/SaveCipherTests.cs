using System.Security.Cryptography;
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

public class SaveCipherTests
{
    // Made once with the built-in password. Existing saves depend on the layout, the key
    // derivation and the password: if this stops decoding, old save files no longer load.
    private const string Golden =
        "0n2OKjd4bOq5soR46Q9T2flKT/8JZgrH29lHDH+oT2+s4ERuzyUK+VZtVvNBHq5rFdoNFu30F6R0ZRr8vJ7vEy9au1vPm7OmEYXGXSvAi2zpd63dpUO4iH6n1n8JOTNS";

    [Fact]
    public void Text_encoded_by_an_earlier_build_still_decodes()
    {
        Assert.Equal("eyJnb2xkIjo1MDB9", SaveCipher.Decrypt(Golden, SaveStorage.DefaultPassword));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("eyJnb2xkIjo1MDB9", 1)]
    [InlineData("0123456789abcdef0123456789abcde", 1)]
    [InlineData("0123456789abcdef0123456789abcdef", 2)]
    public void The_layout_is_salt_vector_and_whole_256_bit_blocks(string text, int blocks)
    {
        var bytes = Convert.FromBase64String(SaveCipher.Encrypt(text, "some#password"));

        Assert.Equal(32 + 32 + 32 * blocks, bytes.Length);
        Assert.Equal(text, SaveCipher.Decrypt(Convert.ToBase64String(bytes), "some#password"));
    }

    [Fact]
    public void The_storage_password_can_be_replaced_and_is_never_empty()
    {
        var storage = new SaveStorage(Path.GetTempPath());
        Assert.Equal(SaveStorage.DefaultPassword, storage.Password);
        Assert.Throws<ArgumentException>(() => storage.Password = "");

        storage.Password = "another~secret";
        var encoded = storage.EncodeText("abc");
        Assert.Equal("abc", storage.DecodeText(encoded));
        Assert.Throws<CryptographicException>(() => SaveCipher.Decrypt(encoded, SaveStorage.DefaultPassword));
    }
}
