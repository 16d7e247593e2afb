/*
 * Checks three kinds of data behind the run screens in a headless engine: sprite sheets against
 * their declared rectangles, player names against the rich text parser, and the gallery against
 * its templates and localization tables. Assets and tables are read from the repository's own
 * folder, so the roots are set before anything loads from them.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Developer.Gallery;

namespace Grumhold.Game.Tests.Common.UI;

/// <summary>The sheets load with their entry counts, names typed by players stay plain, and the gallery builds headless.</summary>
public sealed class RunScreenDataTests
{
    public static TheoryData<string> Sheets() => [.. SpriteSheets.All.Select(sheet => sheet.Path)];

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_sheet_loads_with_its_entry_count(string path)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var registry = PresentationSystem.For(run.Core).Sprites;
        registry.AssetRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets");
        var sheet = SpriteSheets.All.Single(s => s.Path == path);

        // Registration has to come before LoadAll, which finds the sheet's sprites by the path
        // registered here.
        SpriteSheets.RegisterAll(registry);
        var sprites = Resources.LoadAll<Sprite>(path);

        Assert.Equal(sheet.Count, sprites.Length);
        Assert.All(sprites, (sprite, i) => Assert.Equal(sheet.Pixels(i), sprite.Rect));
        // A sheet may have no names at all, but a partly named one fails.
        Assert.True(sheet.Names.Count is 0 || sheet.Names.Count == sheet.Count, "a sheet's names cover its entries");
    }

    public static TheoryData<string> Names() =>
    [
        "Thrain",
        "<b>Bold</b>",
        "Ori</noparse><color=red>red",
        "<noparse>",
        "a<<b>>c",
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_inside_rich_text_shows_exactly_as_typed(string name)
    {
        // The exclamation mark stands after the closing colour tag; it must come out alone, which
        // shows that the name did not swallow the markup behind it.
        var parsed = RichTextParser.Parse("<color=yellow>" + PlainText.Escape(name) + "</color>!", richText: true);

        Assert.Equal(name + "!", parsed.PlainText);
    }

    [Fact]
    public void The_gallery_builds_every_template_and_asks_only_for_texts_the_tables_have()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(run.Core);
        GalleryScene.Open(run.Core);
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        run.Step(10);

        foreach (var (path, _) in RunScreenTemplates.All)
            Assert.True(run.Core.Templates.Contains(path), path);
        var canvas = GameObject.Find("GalleryCanvas")!;
        Assert.Equal(7, Enumerable.Range(0, 7).Count(i => UiFind.Named(canvas.Transform, "Slot_" + SpriteSheets.RarityFrames[i]) is not null));
        var keys = canvas.GetComponentsInChildren<LocalizedText>(includeInactive: true).Select(text => text.Key).Distinct();
        // Comparing the missing keys with an empty list makes a failure print them by name.
        Assert.Equal([], keys.Where(key => !EnglishTables.HasText(key.Table, key.Key)).Select(key => key.ToString()));
    }
}
