using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The guided first run's event-map steps in the real window on a new tutorial clan: the pictures show
/// each step's prompt and arrow and a hall the step does not allow leaving the map as it was; then the
/// pointer opens a card, rerolls, locks a card, goes to the recruit deck, recruits and goes to the
/// inventory, one step at a time.
/// </summary>
public sealed class EventMapTutorialWindowTests : IDisposable
{
    private const string Seed = "3";

    // A spot of the backdrop left of the table: no tooltip, no button.
    private static readonly (int X, int Y) Aside = (60, 400);

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-map-tutorial-{Guid.NewGuid():N}");

    public EventMapTutorialWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string At(string name) => Path.Combine(dir, name);

    // The map opened at a step, left alone: its element rectangles and its picture.
    private (ElementRects Rects, ShotPixels Shot) Look(int step)
    {
        string dump = At($"step{step}.json"), shot = At($"step{step}.png"), script = At($"step{step}.txt");
        File.WriteAllText(script, $"1 mouse={Flip(Aside)}\n");
        var run = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--seed", Seed, "--tutorial", Num(step),
            "--input", script, "--frames", "150", "--dump-run", dump, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");
        return (ElementRects.FromDump(dump), new ShotPixels(shot));
    }

    [Fact]
    public void The_prompts_and_arrows_show_and_a_hall_the_step_does_not_allow_leaves_the_map_as_it_was()
    {
        var (first, _) = Look(1);
        var prompt = first.Of("TutorialManagerEventScene/TutorialPanel");
        var inventory = first.Centre("NavigationPanel/HallSymbol#4");
        Assert.Throws<KeyNotFoundException>(() => first.Of("IndicatorArrow"));
        Assert.Throws<KeyNotFoundException>(() => first.Of("IconColumn/RerollButton"));

        // Step 1 allows no hall: the inventory's symbol clicked, the map stays on the item deck at step 1.
        string before = At("before.png"), after = At("after.png"), script = At("refused.txt"), dump = At("refused.json");
        File.WriteAllText(script, $"1 mouse={Flip(Aside)}\n120 mouse={Flip(Aside)} shot={before}\n" + Click(130, inventory)
            + $"140 mouse={Flip(Aside)}\n400 mouse={Flip(Aside)} shot={after}\n");
        var refused = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--seed", Seed, "--tutorial", "1",
            "--input", script, "--frames", "420", "--dump-run", dump);
        Assert.True(refused.ExitCode == 0, $"host exited {refused.ExitCode}:\n{refused.Output}");
        Assert.DoesNotContain("Scene loaded: Inventory", refused.Output, StringComparison.Ordinal);
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(1, run["tutorialNumber"]!.GetValue<int>());
        var still = ElementRects.FromDump(dump);
        still.Of("CardDeckItems/Card1");
        Assert.Equal(prompt, still.Of("TutorialManagerEventScene/TutorialPanel"));
        var (was, now) = (new ShotPixels(before), new ShotPixels(after));
        // The decks, the header and the prompt as they were (the header's gem turns, so allow a little).
        int changed = 0;
        for (int y = 0; y < 620; y += 2)
            for (int x = 140; x < 1020; x += 2)
                changed += ShotPixels.Distance(was[x, y], now[x, y]) > 60 ? 1 : 0;
        Assert.True(changed < 400, $"{changed} sampled pixels changed after the refused hall click");
        Assert.True(PromptDrawn(now, still.Of("TutorialManagerEventScene/TutorialPanel/Text")), "no prompt is drawn where the dump places it");

        // Step 2 brings the reroll with an arrow just above it (not over its symbol); step 4 points at
        // the recruit deck's symbol.
        var (second, secondShot) = Look(2);
        AssertArrowOver(second, secondShot, second.Of("IconColumn/RerollButton"), above: true);
        Assert.True(PromptDrawn(secondShot, second.Of("TutorialManagerEventScene/TutorialPanel/Text")), "step 2 shows no prompt");
        var (fourth, fourthShot) = Look(4);
        AssertArrowOver(fourth, fourthShot, fourth.Of("NavigationPanel/HallSymbol#3"), above: true);
        // The prompt rests above the bar it sends the player to, not over it.
        var (_, panelTop, _, panelHeight) = fourth.Of("TutorialManagerEventScene/TutorialPanel");
        Assert.True(panelTop + panelHeight <= fourth.Of("EventCanvas/NavigationPanel").Y, "the step-4 prompt covers the hall bar");
        var (sixth, sixthShot) = Look(6);
        AssertArrowOver(sixth, sixthShot, sixth.Of("NavigationPanel/HallSymbol#4"), above: true);
    }

    [Fact]
    public void The_pointer_opens_a_card_rerolls_locks_recruits_and_reaches_the_inventory_one_step_at_a_time()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        var (map, _) = Look(1);
        var (withReroll, _) = Look(2);
        var card = map.Centre("CardDeckItems/Card1/CardObjects/ItemFace");
        var secondCardLock = map.Centre("CardDeckItems/Card2/Lock");
        var reroll = withReroll.Centre("IconColumn/RerollButton");
        var recruits = map.Centre("NavigationPanel/HallSymbol#3");
        var inventory = map.Centre("NavigationPanel/HallSymbol#4");
        string dump = At("played.json"), shot = At("played.png");

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(4), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = At("saves") },
            (host, display, log) =>
            {
                void WaitFor(string line)
                {
                    var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
                    while (!log().Contains(line, StringComparison.Ordinal))
                    {
                        Assert.False(host.HasExited, $"the host ended before \"{line}\":\n{log()}");
                        Assert.True(DateTime.UtcNow < deadline, $"no \"{line}\" within a minute:\n{log()}");
                        Thread.Sleep(100);
                    }
                    // The step's cards flip and its panel moves before the next click lands on them.
                    Thread.Sleep(1500);
                }
                void Click((int X, int Y) at)
                {
                    XdotoolPointer.Click(host, display, at.X, at.Y);
                    Thread.Sleep(300);
                    XdotoolPointer.Move(host, display, Aside.X, Aside.Y);
                }
                // A click that a slow frame lost is given again once its step is long overdue.
                void ClickFor((int X, int Y) at, string line)
                {
                    for (int tries = 0; tries < 3 && !log().Contains(line, StringComparison.Ordinal); tries++)
                    {
                        Click(at);
                        var overdue = DateTime.UtcNow + TimeSpan.FromSeconds(10);
                        while (!log().Contains(line, StringComparison.Ordinal) && !host.HasExited && DateTime.UtcNow < overdue)
                            Thread.Sleep(100);
                    }
                    WaitFor(line);
                }

                WaitFor("Tutorial: step 1 shown");
                Click(recruits);                 // not yet: the map stays at step 1
                Thread.Sleep(1500);
                Assert.DoesNotContain("Tutorial: step 2 shown", log(), StringComparison.Ordinal);
                ClickFor(card, "Tutorial: step 2 shown");                     // 1: a card opened (bought)
                ClickFor(reroll, "Tutorial: step 3 shown");                   // 2: the reroll
                ClickFor(secondCardLock, "Tutorial: step 4 shown");           // 3: a card locked
                ClickFor(recruits, "Tutorial: step 5 shown");                 // 4: the recruit deck
                ClickFor(card, "Tutorial: step 6 shown");                     // 5: a dwarf recruited
                ClickFor(inventory, "Tutorial: step 7 shown");                // 6: the inventory
                WaitFor("Scene loaded: Inventory");
                using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
                kill.WaitForExit();
            }, "--screen", "EventScene", "--seed", Seed, "--tutorial", "1", "--dump-run", dump, "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(7, run["tutorialNumber"]!.GetValue<int>());
        Assert.Equal(3, run["playerDwarfs"]!.AsArray().Count);
        Assert.Single(run["playerItems"]!.AsArray());
        Assert.True(run["gold"]!.GetValue<double>() < 500, "the card, the reroll and the recruit cost nothing");
        Assert.Contains("Inventory", run["scenes"]!.AsArray().Select(s => s!.GetValue<string>()));
    }

    // The arrow is shown at the element (over it, or just above it for a hall symbol) and drawn there.
    private static void AssertArrowOver(ElementRects rects, ShotPixels shot, (int X, int Y, int Width, int Height) target, bool above = false)
    {
        var arrow = rects.Of("TutorialManagerEventScene/IndicatorArrow");
        int arrowMiddle = arrow.X + arrow.Width / 2, targetMiddle = target.X + target.Width / 2;
        Assert.True(Math.Abs(arrowMiddle - targetMiddle) <= 8, $"the arrow {arrow} is not over {target}");
        if (above)
            Assert.True(arrow.Y + arrow.Height <= target.Y + target.Height / 2 && arrow.Y + arrow.Height >= target.Y - 24, $"the arrow {arrow} is not just above {target}");
        else
            Assert.True(arrow.Y < target.Y + target.Height && arrow.Y + arrow.Height > target.Y, $"the arrow {arrow} is not on {target}");
        // Its yellow is drawn.
        Assert.True(shot.Count(arrow.X, arrow.Y, arrow.Width, arrow.Height, p => p.R > 200 && p.G > 150 && p.B < 90) > 40, $"no arrow drawn at {arrow}");
    }

    // The panel's dark fill behind the prompt's light letters.
    private static bool PromptDrawn(ShotPixels shot, (int X, int Y, int Width, int Height) text)
    {
        int area = text.Width * text.Height;
        int dark = shot.Count(text.X, text.Y, text.Width, text.Height, p => p.R < 90 && p.G < 80 && p.B < 70);
        int letters = shot.Count(text.X, text.Y, text.Width, text.Height, p => p.R > 170 && p.G > 170 && p.B > 170);
        return dark > area / 2 && letters > 150;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Script pointer positions are from the bottom-left corner of the 720-pixel window.
    private static string Flip((int X, int Y) at) => Num(at.X) + "," + Num(720 - at.Y);

    private static string Click(int frame, (int X, int Y) at) =>
        $"{frame} mouse={Flip(at)}\n{frame + 2} mouse={Flip(at)} button=Left\n{frame + 6} mouse={Flip(at)}\n";
}
