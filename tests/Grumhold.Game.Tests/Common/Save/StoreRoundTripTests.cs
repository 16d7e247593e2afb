using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Soak;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// The stores beside the save manager over the road's mid-run fixture: a start, each store loading its
/// state and writing it back, leaves every file of the save root as the game wrote it.
/// </summary>
public sealed class StoreRoundTripTests(SoakFixtureRoots fixtures) : IClassFixture<SoakFixtureRoots>
{
    private static readonly string Password = GameProjectSettings.Create().SavePassword;

    [Fact]
    public void Each_store_loads_and_saves_the_midrun_slot_back_to_the_same_bytes()
    {
        string root = fixtures.Scratch();
        SoakFiles.CopyFolder(fixtures.RootOf(DevFixtures.Midrun), root);
        var before = Decoded(root);
        Assert.Contains("slotRuneData1.save", before.Keys);
        Assert.Contains("slotData1.save", before.Keys);

        using (var run = new HeadlessRunner(GameProjectSettings.Create()))
        {
            SaveRoot.UseForThisEngine(root);
            BootstrapSceneBuilder.CreatePersistentManagers();
            var save = SaveDataManager.Require();
            int slot = DevFixtures.Slot;

            Assert.True(save.RuneCircles.LoadFromID(slot).success);
            save.RuneCircles.Save(slot);

            save.SkillTrees.Load(slot);
            save.SkillTrees.Save(slot, save.GetModeForClan() == "Loot");

            Assert.Equal(save.KeyBindings.Defaults.Keys, save.playerSettings.keybindings.Keys);
            save.SavePlayerSettings(false);

            save.Highscores.SaveLeaderboard(3, "rows as fetched");
            Assert.Equal("rows as fetched", save.Highscores.LoadLeaderboard(3));
            Assert.Equal("", save.Highscores.LoadLeaderboard(4));
        }

        var after = Decoded(root);
        Assert.Equal("\"rows as fetched\"", after["leaderboard3.tmp"]);
        after.Remove("leaderboard3.tmp");
        Assert.Equal(before.Keys, after.Keys);
        Assert.All(before, file => Assert.Equal((file.Key, file.Value), (file.Key, after[file.Key])));
    }

    /// <summary>
    /// Every file of the root by name, as the JSON the game encoded: the encoding draws a new salt and IV
    /// for each write, so two writes of the same record differ on disk in those alone.
    /// </summary>
    private static SortedDictionary<string, string> Decoded(string root)
    {
        var storage = new SaveStorage(root, Password);
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string name in SoakFiles.Names(root))
        {
            string encoded = File.ReadAllText(Path.Combine(root, name));
            files[name] = Encoding.UTF8.GetString(Convert.FromBase64String(storage.DecodeText(encoded)));
        }
        return files;
    }
}
