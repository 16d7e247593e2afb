namespace Grumhold.Window.Tests;

/// <summary>
/// The gallery of the run screens' templates drawn by the real host: each rarity frame's colour in the
/// slot row, a dwarf card with its portrait layers, the enemy figures with their flames; the same at
/// 1920 × 1080 (the entry's refusals are among the host options' rows).
/// </summary>
public sealed class GalleryWindowTests
{
    // The rims of the six rarity frames, normal to mythic, as the art draws them.
    private static readonly (string Name, (int R, int G, int B) Colour)[] Rims =
    [
        ("normal", (0xde, 0xde, 0xde)), ("good", (0x42, 0xdd, 0x42)), ("rare", (0x00, 0xbf, 0xff)),
        ("epic", (0xbd, 0x94, 0xff)), ("legendary", (0xff, 0xa5, 0x00)), ("mythic", (0xed, 0x29, 0x39)),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_gallery_shows_every_rarity_frame_a_dwarf_card_and_enemy_flames(int width, int height)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-gallery-{Guid.NewGuid():N}.png");
        try
        {
            var result = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "Gallery", "--frames", "30", "--screenshot", shot,
                "--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture), "--height", height.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            var px = new ShotPixels(shot);
            Assert.Equal((width, height), (px.Width, px.Height));
            // Regions as fractions of the window, so the same layout is found scaled.
            int X(float f) => (int)(f * width);
            int Y(float f) => (int)(f * height);

            // The slot row across the top left: every rarity's rim colour shows in it, left to right.
            int lastX = -1;
            foreach (var (name, colour) in Rims)
            {
                int found = -1;
                for (int x = X(0.03f); x < X(0.52f) && found < 0; x++)
                {
                    for (int y = Y(0.1f); y < Y(0.21f); y++)
                    {
                        if (ShotPixels.Distance(px[x, y], colour) < 40)
                        {
                            found = x;
                            break;
                        }
                    }
                }
                Assert.True(found > lastX, $"the {name} frame is missing or out of order (at {found}, after {lastX})");
                lastX = found;
            }

            // The first dwarf card: its red beard and the bronze rim of the card.
            Assert.True(px.Count(X(0.02f), Y(0.28f), X(0.15f), Y(0.37f), p => p.R > 150 && p.G < 90 && p.B < 80) > 20, "no red beard on the first card");
            // The three flames over the enemy figures: blue, violet and orange.
            Assert.True(px.Count(X(0.49f), Y(0.26f), X(0.27f), Y(0.08f), p => p.B > 200 && p.R < 140) > 10, "no elite flame");
            Assert.True(px.Count(X(0.49f), Y(0.26f), X(0.27f), Y(0.08f), p => p.R > 150 && p.B > 200 && p.G < 140) > 10, "no rare flame");
            Assert.True(px.Count(X(0.49f), Y(0.26f), X(0.27f), Y(0.08f), p => p.R > 220 && p.G is > 60 and < 140 && p.B < 80) > 10, "no champion flame");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
