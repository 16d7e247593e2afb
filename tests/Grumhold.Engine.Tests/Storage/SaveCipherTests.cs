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
        Assert.Throws<CryptographicException>(() => SaveCipher.Decrypt(encoded, TestProject.SavePassword));
    }
}
