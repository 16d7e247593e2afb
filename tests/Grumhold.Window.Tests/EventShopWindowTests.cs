using System.Globalization;
using System.Text.Json;

namespace Grumhold.Window.Tests;

/// <summary>
/// The item deck's shop in the real window on a new clan: the upgrade its 500 gold cannot pay changes
/// nothing, the shop panel refills the empty retreat charges, and the header's gem opens the list of
/// what the forest yields.
/// </summary>
public sealed class EventShopWindowTests
{
    private const string Seed = "3";

    [Fact]
    public void A_new_clan_refills_its_retreats_in_the_shop_panel_and_opens_the_obtainable_items()
    {
        string dump = Path.Combine(Path.GetTempPath(), $"grumhold-shop-{Guid.NewGuid():N}.json");
        string before = Path.Combine(Path.GetTempPath(), $"grumhold-shop-{Guid.NewGuid():N}.json");
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-shop-{Guid.NewGuid():N}.png");
        string script = Path.Combine(Path.GetTempPath(), $"grumhold-shop-{Guid.NewGuid():N}.txt");
        try
        {
            var opened = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--seed", Seed, "--frames", "120", "--dump-run", before);
            Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
            // The upgrade plate, the shop panel's icon, its refill button, its close button, the header's gem.
            File.WriteAllText(script, "1 mouse=100,100\n" + Click(100, 1107, 167) + Click(140, 1107, 84) + Click(200, 727, 300)
                + Click(240, 806, 480) + Click(300, 345, 665) + "330 mouse=100,100\n");
            var played = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--seed", Seed, "--input", script, "--frames", "400",
                "--dump-run", dump, "--screenshot", shot);
            Assert.True(played.ExitCode == 0, $"host exited {played.ExitCode}:\n{played.Output}");
            Assert.Contains("INFO_MESSAGE_NOT_ENOUGH_GOLD", played.Output, StringComparison.Ordinal);

            using var start = JsonDocument.Parse(File.ReadAllText(before));
            using var end = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Equal(1, end.RootElement.GetProperty("shopTier").GetInt32());
            Assert.Equal(0, start.RootElement.GetProperty("retreatCharges").GetInt32());
            Assert.Equal(5, end.RootElement.GetProperty("retreatCharges").GetInt32());
            Assert.True(end.RootElement.GetProperty("gold").GetDouble() < start.RootElement.GetProperty("gold").GetDouble(), "the refill cost nothing");

            // The popout's grid: one lit slot (the one forest item of tier 1) and rows of black shadows.
            var px = new ShotPixels(shot);
            Assert.True(px.Count(300, 200, 600, 240, p => p.R < 8 && p.G < 8 && p.B < 8) > 2000, "the popout shows no shadows of later items");
        }
        finally
        {
            File.Delete(dump);
            File.Delete(before);
            File.Delete(shot);
            File.Delete(script);
        }
    }

    // A left press held for four frames (input lines last until the next one), the pointer from the bottom-left.
    private static string Click(int frame, int x, int y)
    {
        string at = x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);
        return $"{frame} mouse={at}\n{frame + 2} mouse={at} button=Left\n{frame + 6} mouse={at}\n";
    }
}
