using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

public class SaveEncodingTests
{
    // Made once with the game's save password. Existing saves depend on the layout, the key
    // derivation and the password: if this stops decoding, old save files no longer load.
    private const string Golden =
        "0n2OKjd4bOq5soR46Q9T2flKT/8JZgrH29lHDH+oT2+s4ERuzyUK+VZtVvNBHq5rFdoNFu30F6R0ZRr8vJ7vEy9au1vPm7OmEYXGXSvAi2zpd63dpUO4iH6n1n8JOTNS";

    [Fact]
    public void Text_encoded_by_an_earlier_build_still_decodes()
    {
        string password = GameProjectSettings.Create().SavePassword;
        Assert.Equal("eyJnb2xkIjo1MDB9", SaveCipher.Decrypt(Golden, password));
        Assert.Equal("eyJnb2xkIjo1MDB9", new SaveStorage(Path.GetTempPath(), password).DecodeText(Golden));
    }
}
