using System.Diagnostics;
using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Bench;

/// <summary>
/// The gem-sharing codes under a flood of hostile input: random codes against random ids (seeded), each
/// decoded as the panel decodes it. Reports how many threw (must be none), how many decoded, and the
/// time a decode takes; then genuine codes made and decoded, for the cost of a real round trip.
/// </summary>
public static class GemCodeFuzz
{
    public const string Command = "gems";

    public static int Run(string[] args)
    {
        int cases = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
        Environment.SetEnvironmentVariable(GameProjectSettings.GemSharingKeyVariable, "BENCH_ONLY_KEY_" + new string('X', GameProjectSettings.GemSharingKeyLength - 15));
        var random = new Random(77_112);
        const string symbols = GemSharing.Alphabet + "abcxyz01IO- \t-é";
        int threw = 0, decoded = 0;
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < cases; i++)
        {
            string id = Random(random, symbols, random.Next(0, 9));
            // Half the codes look like codes (15 symbols of the alphabet, grouped or not), half anything.
            string code = i % 2 == 0 ? Random(random, GemSharing.Alphabet, 15) : Random(random, symbols, random.Next(0, 20));
            try
            {
                if (GemSharing.TryDecodeSharingCode(GemSharing.NormalizeAccountId(id), GemSharing.NormalizeCode(code), out _))
                    decoded++;
            }
            catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException or OverflowException)
            {
                threw++;
            }
        }
        double randomSeconds = watch.Elapsed.TotalSeconds;
        watch.Restart();
        int genuine = 0;
        for (int i = 0; i < cases; i++)
        {
            string id = GemSharing.GenerateAccountId();
            int gems = random.Next(0, GemSharing.MaxShareableGems + 1);
            if (GemSharing.TryDecodeSharingCode(id, GemSharing.CreateSharingCode(id, gems), out int back) && back == gems)
                genuine++;
        }
        double genuineSeconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"random codes: {cases}, threw {threw}, decoded {decoded}, {randomSeconds * 1e6 / cases:F2} µs each"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"genuine codes: {cases}, round trips right {genuine}, {genuineSeconds * 1e6 / cases:F2} µs each (make and decode)"));
        return threw == 0 && genuine == cases ? 0 : 1;
    }

    private static string Random(Random random, string symbols, int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => symbols[random.Next(symbols.Length)])]);
}
