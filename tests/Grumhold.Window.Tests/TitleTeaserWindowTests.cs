using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>
/// The title's marching dwarfs as the real host draws them: dressed dwarfs walk in the ground band and
/// are further right a few seconds later, and a click on one makes it hop. The same seed gives the same
/// march in every run, so a second run clicks where the first one saw a dwarf and the two runs' later
/// frames are compared. Scripted input (the host's only way to take pictures in mid-run) drives it.
/// </summary>
public sealed class TitleTeaserWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    // Long after the title's glide, while the first dwarfs are on their way across.
    private const int First = 900;
    private const int Second = 1140;
    private const int AfterClick = First + 24;

    // The ground band the dwarfs walk in, from the window's top.
    private const int BandTop = 530;
    private const int BandBottom = 700;

    // The round buttons stand over the band from here on: a dwarf to click is one left of them.
    private const int ButtonsLeft = 440;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumhold-teasers-");

    public void Dispose() => folder.Delete(recursive: true);

    // A dwarf's face: the one skin colour of the look, lit or shaded.
    private static bool Skin((int R, int G, int B) p) => p.R is > 195 and < 250 && p.G is > 135 and < 195 && p.B is > 90 and < 150 && p.R - p.G > 35;

    // The clan's tunic blue; the ground band holds no other blue.
    private static bool Tunic((int R, int G, int B) p) => p.B > p.R + 40 && p.B > 110;

    [Fact]
    public void Dressed_dwarfs_march_right_along_the_ground_and_one_clicked_hops()
    {
        string marchScript = $"{First - 2} mouse=5,5\n{First} shot={Shot("march-1")}\n{AfterClick} shot={Shot("march-after")}\n{Second} shot={Shot("march-2")}\n";
        Run("march", marchScript);
        var first = new ShotPixels(Shot("march-1"));
        var second = new ShotPixels(Shot("march-2"));
        var unclicked = new ShotPixels(Shot("march-after"));

        var front = Front(first);
        Assert.True(front is not null, "no dwarf's face in the ground band");
        Assert.True(first.Count(0, BandTop, Width, BandBottom - BandTop, Tunic) > 150, "the dwarfs in the ground band wear nothing of the clan's");
        var later = Front(second);
        Assert.True(later is not null && later.Value.X > front!.Value.X + 10, $"the front dwarf did not march right: {front} then {later}");

        // The same march, with a click on the face of the front dwarf of those left of the buttons.
        var target = Front(first, ButtonsLeft);
        Assert.True(target is not null, "no dwarf left of the buttons to click");
        var (x, y) = target!.Value;
        string point = FormattableString.Invariant($"mouse={x},{Height - (y + 6)}");
        string clickScript = $"{First - 2} mouse=5,5\n{First} shot={Shot("click-1")}\n{First + 2} {point}\n{First + 4} {point} button=Left\n{First + 8} {point}\n"
            + $"{First + 10} mouse=5,5\n{AfterClick} shot={Shot("click-after")}\n";
        Run("click", clickScript);
        // The same seed, the same march: the dwarf stands where the first run saw it, give or take a
        // step of its walk.
        var again = Front(new ShotPixels(Shot("click-1")), ButtonsLeft);
        Assert.True(again is { } a && Math.Abs(a.X - x) <= 4 && Math.Abs(a.Y - y) <= 8, $"the second run's march differs: {target} then {again}");
        var hopped = new ShotPixels(Shot("click-after"));

        int Top(ShotPixels px)
        {
            // The hop goes back as well as up: the face is looked for a little to the left too.
            for (int row = BandTop; row < BandBottom; row++)
            {
                for (int col = Math.Max(0, x - 70); col < Math.Min(Width, x + 10); col++)
                {
                    if (Skin(px[col, row]))
                        return row;
                }
            }
            return BandBottom;
        }
        Assert.True(Top(hopped) < Top(unclicked) - 14, $"the clicked dwarf did not hop: its face at {Top(hopped)} against {Top(unclicked)} unclicked");
    }

    // The rightmost face in the ground band left of a column: its x and its top row, from the window's top-left corner.
    private static (int X, int Y)? Front(ShotPixels px, int before = Width)
    {
        for (int col = before - 1; col >= 6; col--)
        {
            for (int row = BandTop; row < BandBottom; row++)
            {
                if (!Skin(px[col, row]))
                    continue;
                // A face is a few pixels across: the column's neighbours to the left hold skin too.
                if (px.Count(col - 6, BandTop, 6, BandBottom - BandTop, Skin) < 6)
                    continue;
                return (col - 4, row);
            }
        }
        return null;
    }

    private string Shot(string name) => Path.Combine(folder.FullName, name + ".png");

    private void Run(string name, string script)
    {
        string input = Path.Combine(folder.FullName, name + ".txt");
        File.WriteAllText(input, script);
        var result = HostProcess.Run(TimeSpan.FromSeconds(240),
            ["--screen", "TitleScene", "--seed", "67", "--frames", (Second + 4).ToString(CultureInfo.InvariantCulture),
             "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture),
             "--screenshot", Shot(name + "-last"), "--input", input]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
    }
}
