/*
 * Checks where UiPictureReader.Read gets the pixels of a sprite reference: from an image
 * registered in code, or from a PNG under an asset root. The constructor fills a temporary folder
 * with one good and one broken file and Dispose deletes it; xUnit creates a new instance per test
 * case, so cases do not share files. Paths that give no picture must end in null and a warning,
 * not an exception.
 */
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class UiPictureReaderTests : IDisposable
{
    // 2 × 2: opaque red and clear green on top, opaque blue and half-clear white below.
    private const string TwoByTwoPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAFElEQVR4nGP4z8DwHwhB4D8INAAAP1MIeVB6J+0AAAAASUVORK5CYII=";

    private readonly string root = Directory.CreateTempSubdirectory("grumhold-pictures-").FullName;

    public UiPictureReaderTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Sprites", "Test"));
        File.WriteAllBytes(Path.Combine(root, "Sprites", "Test", "corner.png"), Convert.FromBase64String(TwoByTwoPng));
        File.WriteAllText(Path.Combine(root, "Sprites", "Test", "broken.png"), "not a picture");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_picture_made_in_code_is_read_as_it_was_made()
    {
        var image = UiPixelImage.Generate(3, 1, (x, _) => new Color(x / 2f, 0f, 0f, 1f));
        // The GUID keeps the path unique, since Register is a static call whose entries can
        // outlast this test.
        var sprite = UiImages.Register($"Sprites/Test/made-{Guid.NewGuid():N}", image);

        Assert.Same(image, UiPictureReader.Read(sprite, assetRoot: null));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.GetPixel(2, 0));
        // Column 3 is one past the end of a picture 3 wide, and reading there gives clear instead
        // of throwing.
        Assert.Equal(Color.Clear, image.GetPixel(3, 0));
    }

    [Fact]
    public void A_picture_file_under_the_assets_is_read_with_its_rows_from_the_top()
    {
        // The reference has no file extension, while the file on disk ends in .png.
        var image = UiPictureReader.Read(new UiSpriteRef("Sprites/Test/corner", 2, 2), root);

        Assert.NotNull(image);
        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.GetPixel(0, 0));
        Assert.Equal(0f, image.GetPixel(1, 0).A);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), image.GetPixel(0, 1));
        Assert.Equal(128 / 255f, image.GetPixel(1, 1).A);
    }

    /// <summary>
    /// A missing file, one that is no picture, a path climbing out of the root and an absolute path
    /// share one outcome.
    /// </summary>
    [Theory]
    [InlineData("Sprites/Test/missing")]
    [InlineData("Sprites/Test/broken")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void What_cannot_be_read_gives_no_pixels_and_one_line(string path)
    {
        using var log = Log.Capture();

        Assert.Null(UiPictureReader.Read(new UiSpriteRef(path, 2, 2), root));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("No pixels", StringComparison.Ordinal));
    }
}
