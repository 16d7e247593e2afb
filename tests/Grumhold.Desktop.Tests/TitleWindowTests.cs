/*
 * Runs the host for 30 frames, has it save a screenshot, and judges the title screen by counting
 * pixels that differ from the background. Pixel reads one colour out of the decoded image and
 * CountDiffering applies it over a rectangle, with the colour near the top left corner as the
 * reference. The text is not read, only its presence in the expected band.
 */
using StbImageSharp;

namespace Grumhold.Desktop.Tests;

public sealed class TitleWindowTests
{
    [Fact]
    public void The_window_shows_the_title_text()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-title-{Guid.NewGuid():N}.png");
        try
        {
            var result = HostProcess.Run(TimeSpan.FromSeconds(60), "--frames", "30", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            Assert.Contains("Scene loaded: TitleScene", result.Output);
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            var background = Pixel(image, 5, 5);
            Assert.True(CountDiffering(image, 0, 0, 1280, 720, background) > 1000, "the frame is blank");
            // The title sits centred at 40 % of the height; its band must hold text pixels, the corner none.
            Assert.True(CountDiffering(image, 400, 250, 480, 100, background) > 2000, "no title text where the title is");
            Assert.Equal(0, CountDiffering(image, 0, 0, 200, 120, background));
        }
        finally
        {
            // Deleting a file that does not exist does nothing, so a host that failed before its
            // screenshot still reports its own failure.
            File.Delete(shot);
        }
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        // Three bytes a pixel, row after row, which holds because the image was decoded as
        // RedGreenBlue. At (5, 5) in a 1280 wide image: (5 * 1280 + 5) * 3 = 19215.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static int CountDiffering(ImageResult image, int x0, int y0, int width, int height, (byte R, byte G, byte B) background)
    {
        int count = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                var p = Pixel(image, x, y);
                // The differences of the three channels are summed, so a pixel off by 20 in each
                // makes exactly 60 and does not count.
                if (Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) > 60)
                    count++;
            }
        }
        return count;
    }
}
