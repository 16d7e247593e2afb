/*
 * Turns the command line into one soak and an exit code. The switch matches the arguments, has
 * Number parse the counts, and calls a local function. Those that soak a fixture open a SoakWork,
 * write the midrun fixture into it, run the soak on it and pass its figures and faults to Report,
 * which prints them and picks 0 or 1; refused arguments give 2. The saver command is the other end
 * of a soak: KillSoak starts this same program with it, to have a process to kill.
 */
using System.Globalization;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Soak;

// The counts under "all" repeat the literals in All(), so a change to one needs the other. Refuse
// prints this text.
const string Usage = """
Usage: Grumhold.Soak COMMAND
  all                     the whole soak: 700 saver and 300 road kills, 10,000 damaged files,
                          10,000 input events on every screen, 5 rounds of two copies; then over the
                          halls 300 kills, 2,000 damaged files and 5 rounds of two copies
  fixture NAME ROOT       writes the save fixture NAME (start, midrun, runes) into the folder ROOT
  kills N                 kills N saver children mid-save and starts the game after each
  damage [N]              N random damages of the fixture's files (none: every kind once on every file)
  halldamage [N]          as damage, over the files the halls and a second banner add (loadout, skill tree, banner)
  copies N                N rounds of two copies of the game saving on one root at once
  hallcopies N            N rounds of two copies making the halls' writes on one root at once
  input N [SCREEN]        N random input events on every screen of the road and every developer screen
                          (or only the one named as the figures name it: Forge, "--screen ForgeScene")
  roadkills N             kills N host battles along the road (after their save is asked, or at random)
  bot RUNS [SEED [FIRST]] plays RUNS whole runs through the real screens with seeded random choices,
                          numbered from FIRST (run N draws from seed SEED*1000+N: `bot 1 11 217` plays run 217 alone)
  session BATTLES [SEED]  the bot in one game for BATTLES battles: memory, objects, routines and tweens after each
  window MINUTES [SEED]   the built host in a private Xvfb screen played by the bot's kind of choices for MINUTES
                          minutes on a fresh save root, its resident memory sampled each minute
  hallkills N             kills N hall saver children inside the halls' writes and starts the game after each
  saver ROOT FIRST COUNT  (the kill soak's child) saves the run in ROOT COUNT times
  hallsaver ROOT FIRST COUNT  (the hall kill soak's child) makes COUNT hall writes in ROOT
""";

try
{
    // Each pattern fits only its exact argument count and lower-case command, so "kills" without a
    // number falls through to Refuse. Numbers are parsed before the function is called, so a bad
    // one stops the command before any work folder is made. KillSoak's Saver passes "saver", the
    // root, the first generation and the count in this order; changing that arm means changing its
    // argument list too.
    return args switch
    {
        ["all"] => All(),
        ["fixture", var name, var root] => WriteFixture(name, root),
        ["saver", var root, var first, var count] => SaverChild.Run(root, Number(first), Number(count)),
        ["kills", var count] => Kills(Number(count)),
        ["window", var minutes] => Window(Number(minutes), 1),
        ["window", var minutes, var seed] => Window(Number(minutes), Number(seed)),
        ["hallkills", var count] => HallKills(Number(count)),
        ["hallsaver", var root, var first, var count] => HallSaverChild.Run(root, Number(first), Number(count)),
        ["roadkills", var count] => RoadKills(Number(count)),
        ["damage"] => Damage(null),
        ["damage", var count] => Damage(Number(count)),
        ["halldamage"] => HallDamage(null),
        ["halldamage", var count] => HallDamage(Number(count)),
        ["copies", var rounds] => Copies(Number(rounds)),
        ["hallcopies", var rounds] => Copies(Number(rounds), halls: true),
        ["input", var count] => Input(Number(count)),
        ["input", var count, var screen] => Input(Number(count), screen),
        ["bot", var runs] => Bot(Number(runs), 1),
        ["bot", var runs, var seed] => Bot(Number(runs), Number(seed)),
        ["bot", var runs, var seed, var first] => Bot(Number(runs), Number(seed), Math.Max(1, Number(first))),
        ["session", var battles] => Session(Number(battles), 1),
        ["session", var battles, var seed] => Session(Number(battles), Number(seed)),
        _ => Refuse(),
    };
}
catch (ArgumentException e)
{
    // Number and Input throw ArgumentException for a bad argument, and the message alone is shown,
    // without a stack trace. What a KillSoak lane throws comes out of Parallel.For as an
    // AggregateException, so a saver child's timeout is not caught here.
    Console.Error.WriteLine(e.Message);
    return 2;
}

static int WriteFixture(string name, string root)
{
    // There are no faults to count here: unless the write throws, the command succeeds.
    foreach (string line in DevFixtures.Write(name, root, SoakPaths.AssetRoot))
        Console.Out.WriteLine(line);
    return 0;
}

static int All()
{
    using var work = new SoakWork();
    string fixture = work.Fixture(DevFixtures.Midrun);
    // A third of the processors, but at least two lanes so that kills still overlap: 16 processors
    // give 5 lanes, 4 give 2.
    int lanes = Math.Max(2, Environment.ProcessorCount / 3);
    // The seeds here equal those of the single commands. KillSoak draws its plans one after the
    // other before its lanes run, so "kills 700" gets the same sequence of plans; where each kill
    // lands still depends on timing.
    var kills = KillSoak.Run(fixture, work.Folder("kills"), 700, lanes, seed: 57, progress: Console.Out.WriteLine);
    var road = RoadKillSoak.Run(fixture, work.Folder("roadkills"), 300, lanes, seed: 57, progress: Console.Out.WriteLine);
    var damage = DamageSoak.Run(fixture, work.Folder("damage"), 10_000, seed: 58, progress: Console.Out.WriteLine);
    var input = InputSoak.Run(fixture, work.Folder("input"), 10_000, seed: 58, progress: Console.Out.WriteLine);
    var copies = TwoCopies.Run(fixture, work.Folder("copies"), 5, savesEach: 200);
    var hallKills = HallKillSoak.Run(fixture, work.Folder("hallkills"), 300, lanes, seed: 59, progress: Console.Out.WriteLine);
    string halls = work.Folder("fixture-halls");
    // The hall fixture is built from the midrun one and must be written before NewFiles compares
    // the two folders. Only the damage soak plays on it; the hall kills and hall copies start from
    // midrun.
    HallFixture.Write(fixture, halls);
    var hallDamage = DamageSoak.Run(halls, work.Folder("halldamage"), 2_000, seed: 60, progress: Console.Out.WriteLine, only: HallFixture.NewFiles(fixture, halls));
    var hallCopies = TwoCopies.Run(fixture, work.Folder("hallcopies"), 5, savesEach: 200, halls: true);
    // Report prints only the first faults of this list, so its order decides which soak's faults
    // are shown when there are many.
    List<string> faults = [.. kills.Faults, .. road.Faults, .. damage.Faults, .. input.Faults, .. copies.Faults, .. hallKills.Faults, .. hallDamage.Faults, .. hallCopies.Faults];
    return Report(string.Join(Environment.NewLine, kills, road, damage, input, copies, hallKills, hallDamage, hallCopies), faults);
}

static int Kills(int count)
{
    using var work = new SoakWork();
    // A count of 0 is accepted: KillSoak's loop never runs, no fault is found and the exit code is
    // 0.
    var figures = KillSoak.Run(work.Fixture(DevFixtures.Midrun), work.Folder("kills"), count, lanes: Math.Max(2, Environment.ProcessorCount / 3),
        seed: 57, progress: Console.Out.WriteLine);
    return Report(figures.ToString(), figures.Faults);
}

static int HallKills(int count)
{
    using var work = new SoakWork();
    var figures = HallKillSoak.Run(work.Fixture(DevFixtures.Midrun), work.Folder("hallkills"), count, lanes: Math.Max(2, Environment.ProcessorCount / 3),
        seed: 59, progress: Console.Out.WriteLine);
    return Report(figures.ToString(), figures.Faults);
}

// Null, from "damage" without a number, is passed on as it is and differs from "damage 0", which
// passes 0.
static int Damage(int? count)
{
    using var work = new SoakWork();
    var figures = DamageSoak.Run(work.Fixture(DevFixtures.Midrun), work.Folder("damage"), count, seed: 58, progress: Console.Out.WriteLine);
    return Report(figures.ToString(), figures.Faults);
}

static int HallDamage(int? count)
{
    using var work = new SoakWork();
    string midrun = work.Fixture(DevFixtures.Midrun);
    string halls = work.Folder("fixture-halls");
    HallFixture.Write(midrun, halls);
    var files = HallFixture.NewFiles(midrun, halls);
    Console.Out.WriteLine("damaged: " + string.Join(", ", files));
    var figures = DamageSoak.Run(halls, work.Folder("halldamage"), count, seed: 60, progress: Console.Out.WriteLine, only: files);
    return Report(figures.ToString(), figures.Faults);
}

static int Copies(int rounds, bool halls = false)
{
    using var work = new SoakWork();
    var figures = TwoCopies.Run(work.Fixture(DevFixtures.Midrun), work.Folder("copies"), rounds, savesEach: 200, halls);
    return Report(figures.ToString(), figures.Faults);
}

static int Input(int count, string? only = null)
{
    using var work = new SoakWork();
    // The match is exact and case-sensitive, and a name with a space must arrive as one quoted
    // argument. The screens are taken from InputSoak.All itself because Run seeds each by its
    // place there: Forge is at index 7, so it gets seed 58 + 7 = 65 both alone and in the whole
    // soak.
    var screens = InputSoak.All.Where(s => only is null || s.Name == only).ToList();
    if (screens.Count == 0)
        throw new ArgumentException($"\"{only}\" is none of the storm's screens: {string.Join(", ", InputSoak.All.Select(s => s.Name))}.");
    var figures = InputSoak.Run(work.Fixture(DevFixtures.Midrun), work.Folder("input"), count, seed: 58, screens, Console.Out.WriteLine);
    return Report(figures.ToString(), figures.Faults);
}

static int RoadKills(int count)
{
    using var work = new SoakWork();
    var figures = RoadKillSoak.Run(work.Fixture(DevFixtures.Midrun), work.Folder("roadkills"), count, lanes: Math.Max(2, Environment.ProcessorCount / 3),
        seed: 57, progress: Console.Out.WriteLine);
    return Report(figures.ToString(), figures.Faults);
}

static int Bot(int runs, int seed, int first = 1)
{
    using var work = new SoakWork();
    var figures = BotPlayer.Play(work.Folder("bot"), runs, seed, progress: Console.Out.WriteLine, first: first);
    foreach (string line in figures.LevelTable())
        Console.Out.WriteLine(line);
    // Endless and busy lines are printed in full and apart from the faults; only figures.Faults
    // sets the exit code.
    foreach (string line in figures.Endless)
        Console.Out.WriteLine("ENDLESS " + line);
    foreach (string line in figures.Busy)
        Console.Out.WriteLine("BUSY " + line);
    return Report(figures.ToString(), figures.Faults);
}

static int Session(int battles, int seed)
{
    using var work = new SoakWork();
    var figures = LongSession.Run(work.Folder("session"), battles, seed, Console.Out.WriteLine);
    // Lines yields nothing until two samples lie past the 50-battle warm-up, so a short session
    // prints only the bot's figures.
    foreach (string line in figures.Lines())
        Console.Out.WriteLine(line);
    // The memory trend is there to be read: the exit code comes from the bot's faults alone.
    return Report(figures.Bot.ToString(), figures.Bot.Faults);
}

static int Window(int minutes, int seed)
{
    // A folder of its own, kept after the run for its pictures and the host's log (the save root inside goes).
    string folder = Path.Combine(Path.GetTempPath(), "grumhold-window-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(folder);
    // WindowSession's result is the exit code itself, without Report. The time put before each
    // line is UTC.
    return WindowSession.Run(folder, minutes, seed, line => Console.Out.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {line}"));
}

static int Report(string figures, IReadOnlyList<string> faults)
{
    // At most 60 faults are printed, to keep the figures below them in sight, but the exit code
    // counts the whole list.
    foreach (string fault in faults.Take(60))
        Console.Out.WriteLine("FAULT " + fault);
    Console.Out.WriteLine(figures);
    return faults.Count == 0 ? 0 : 1;
}

// Spaces around the number and a leading plus are accepted; "-1", "10,000" and a value above
// 2147483647 are refused.
static int Number(string text) =>
    int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) && value >= 0
        ? value
        : throw new ArgumentException($"\"{text}\" is not a whole number of 0 or more.");

static int Refuse()
{
    Console.Error.WriteLine(Usage);
    return 2;
}
