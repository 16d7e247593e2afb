/*
 * Launches the host on the engine's showcase scene, takes a screenshot after a fixed number of
 * frames and checks its pixels against positions worked out from the scene's own constants. World
 * positions become pixels through ToScreen, and Share measures how much of a box around them
 * passes a colour test. A second launch checks that an unknown scene name is refused.
 */
using Grumhold.Engine;
using StbImageSharp;

namespace Grumhold.Window.Tests;

public sealed class ShowcaseWindowTests
{
    /// <summary>
    /// Drives both the host and the expected camera position: 60 frames stand for 1.0 second.
    /// </summary>
    private const int Frames = 60;

    [Fact]
    public void The_showcase_draws_its_sprites_where_the_moving_camera_puts_them()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-showcase-{Guid.NewGuid():N}.png");
        try
        {
            var result = HostProcess.Run(TimeSpan.FromSeconds(60), "--scene", EngineShowcase.SceneName, "--frames", $"{Frames}", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            Assert.Contains($"Scene loaded: {EngineShowcase.SceneName}", result.Output);
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            // The camera's background fills the corners.
            var sky = EngineShowcase.BackgroundColor;
            var corner = Pixel(image, 5, 5);
            Assert.InRange(corner.R, (int)(sky.R * 255) - 3, (int)(sky.R * 255) + 3);
            Assert.InRange(corner.B, (int)(sky.B * 255) - 3, (int)(sky.B * 255) + 3);

            float cameraX = EngineShowcase.CameraXAt(Frames / 60.0);
            // With the camera still at its start, a scene that ignored its movement would pass the
            // checks below too.
            Assert.True(cameraX > 0.4f, "the camera should have moved");
            // Pixels per world unit: an orthographic size is half the view's height. The camera's
            // centre lands on (640, 360), and y turns over because image rows count downwards.
            float k = 720 / (2f * EngineShowcase.OrthographicSize);
            (int X, int Y) ToScreen(System.Numerics.Vector2 world) =>
                ((int)MathF.Round((world.X - cameraX) * k + 640), (int)MathF.Round(360 - world.Y * k));

            // The red tile (0.64 units wide) sits where the camera now shows it, not where it started.
            var block = ToScreen(EngineShowcase.BlockPosition);
            Assert.True(Share(image, block.X - 35, block.Y - 35, 70, 70, IsRed) > 0.95, "no red tile at its place");
            Assert.True(Share(image, block.X + 60, block.Y - 35, 30, 70, IsRed) < 0.01, "red where the tile is not");

            // The animated blue orb, lit by the warm global light.
            var orb = ToScreen(EngineShowcase.OrbPosition);
            Assert.True(Share(image, orb.X - 20, orb.Y - 20, 40, 40, IsBlue) > 0.95, "no blue orb at its place");

            // The outlined figure: a yellow rim around it.
            var dwarf = ToScreen(EngineShowcase.DwarfPosition);
            Assert.True(Share(image, dwarf.X - 45, dwarf.Y - 60, 90, 120, IsYellow) > 0.02, "no outline around the figure");
        }
        finally
        {
            // Delete does nothing when the file is missing, so a host that failed before its
            // screenshot still reports its own failure.
            File.Delete(shot);
        }
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_a_message()
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(60), "--scene", "NoSuchScene", "--frames", "5");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Unknown scene 'NoSuchScene'", result.Output);
    }

    private static bool IsRed((byte R, byte G, byte B) p) => p.R > 170 && p.G < 80 && p.B < 80;

    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > 170 && p.R < 110 && p.G > 60 && p.G < 160;

    private static bool IsYellow((byte R, byte G, byte B) p) => p.R > 200 && p.G > 160 && p.B < 90;

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        // Three bytes a pixel, rows from the top: (5, 5) at width 1280 starts at (5 * 1280 + 5) *
        // 3 = 19215.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static double Share(ImageResult image, int x0, int y0, int width, int height, Func<(byte R, byte G, byte B), bool> test)
    {
        int hits = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                if (test(Pixel(image, x, y)))
                    hits++;
            }
        }
        // The cast keeps the fraction: 4700 hits in a 70 by 70 box give 0.959, not 0.
        return hits / (double)(width * height);
    }
}
