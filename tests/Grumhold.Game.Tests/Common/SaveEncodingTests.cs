using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Save;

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

    [Fact]
    public void Every_file_of_one_save_has_a_salt_of_its_own_and_the_game_reads_them_back()
    {
        using var stage = new RunStage();
        stage.StartRun();
        stage.Save.SaveProgress(true);

        string[] files = ["gameData3.save", "checksumData3.save", "globalData.save", "backup/gameData3.save"];
        var salts = files.Select(name => Convert.ToHexString(Convert.FromBase64String(File.ReadAllText(stage.Saves.PathOf(name))), 0, 32)).ToArray();
        Assert.Equal(files.Length, salts.Distinct().Count());

        // A storage of its own derives every key from the files' salts, as the next start does.
        var fresh = new SaveStorage(stage.Saves.Root, GameProjectSettings.Create().SavePassword);
        foreach (var name in files)
        {
            string encoded = File.ReadAllText(stage.Saves.PathOf(name));
            Assert.Equal(stage.Saves.Storage.DecodeText(encoded), fresh.DecodeText(encoded));
        }
        Assert.Equal(5, stage.Save.LoadSlotPair(3).GameData.level);
    }
}
