using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// The forge's upgrade, which the screens' own layout check never opens, laid out with the window's text
/// metrics at four window shapes: the obtainable modifiers beside the anvil, then the three cards with a
/// card hovered, each in the two biomes with the longest texts. Nothing out of its box, covered, off the
/// screen or over another text.
/// </summary>
public sealed class ForgeCardsLayoutTests
{
    private static readonly Vector2[] Shapes = [new(1280, 720), new(1920, 1080), new(1080, 1350), new(2560, 1080)];

    [Theory]
    [InlineData(MainManager.Biome.Forest, "rare")]
    [InlineData(MainManager.Biome.MountainPass, "mythic")]
    public void The_upgrade_list_and_the_cards_are_laid_out_cleanly(MainManager.Biome biome, string rarity)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        TextServices.Measurer = new TrueTypeTextMeasurer();
        PresentationSystem.For(run.Core).Sprites.AssetRoot = ShippedAssets.Root;
        TemporarySaves.ForThisEngine();
        Assert.True(DevScreens.TryOpen(run.Core, SceneBuildList.ForgeScene, new DevScreenStart(Seed: 5)));
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Assert.True(run.StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600), "the text tables load");
        Assert.True(run.StepUntil(() => ForgeManager.Instance is not null, 600), "the forge opens");
        Rest(run, 60);
        var main = MainManager.Require();
        main.currentBiome = biome;
        main.SetGold(1e9);
        main.mythrilAmount[rarity] = 300;
        SaveDataManager.Require().playerSettings.cardFlipAnimation = "off";
        var shield = ItemHelpers.Instance.GetItem("Wooden Shield", rarity, true)!;
        main.playerItems.Add(shield);
        var forge = ForgeManager.Instance!;
        Assert.True(forge.anvilItem!.PlaceItem(shield));
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var shape in Shapes)
        {
            UiScreen.SetSize(shape);
            forge.CancelForge();
            Rest(run, 20);
            Assert.True(forge.upgradeInfoPanel!.GameObject.ActiveSelf);
            // A mythic shield's list names its block chance for shields: the longest line.
            Assert.Equal(rarity == "mythic", forge.upgradeInfoPanel.infoText!.Text.Contains(ItemsTexts.Shields.LocalizedOrKey(), StringComparison.Ordinal));
            foreach (var f in LayoutCheck.Findings())
                findings.Add($"{shape.X}×{shape.Y} list: {f}");
            Assert.Equal("FORGE_UPGRADE_SUCCESS", forge.HammerButton(true));
            Rest(run, 20);
            foreach (var f in LayoutCheck.Findings())
                findings.Add($"{shape.X}×{shape.Y} cards: {f}");
            var card = forge.upgradePanel!.GetComponent<ModifierCardPanel>()!.cards[1]!;
            var corners = card.GetComponent<RectTransform>()!.GetWorldCorners();
            var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
            run.QueueInput(InputFrames.Repeat(60, () => new InputFrame { MousePosition = centre }));
            run.Step(60);
            foreach (var f in LayoutCheck.Findings())
                findings.Add($"{shape.X}×{shape.Y} hovered: {f}");
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    private static void Rest(HeadlessRunner run, int frames)
    {
        run.QueueInput(InputFrames.Repeat(frames, () => new InputFrame { MousePosition = new Vector2(-50f, -50f) }));
        run.Step(frames);
    }
}
