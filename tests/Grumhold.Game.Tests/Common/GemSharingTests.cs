/*
 * Tests the codes with which one player gives gems to another. A code is 15 symbols: four for the
 * amount in base 32, then an eleven-symbol tag computed over the receiver's id and those four.
 * CreateSharingCode caps the amount and adds hyphens, Encode gives the bare symbols, and
 * TryDecodeSharingCode normalizes what was typed, then accepts it or answers false with 0 gems.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Common;

/// <summary>The gem-sharing codes on the tests' own key: the amount symbols, round trips, the forms players type, and every kind of refusal.</summary>
public sealed class GemSharingTests
{
    private const string Receiver = "ABC234";

    [Fact]
    public void The_tests_tag_with_their_own_key()
    {
        Assert.Equal(GemSharingTestKey.Key, GameProjectSettings.GemSharingKey);
        Assert.True(GameProjectSettings.IsGemSharingKey(GemSharingTestKey.Key));
        // The overload without a key must use the configured one; otherwise the tags the tests
        // build themselves would not match what the decoder computes.
        Assert.Equal(GemSharing.CalculateChecksum("ABC234AAAB", GemSharingTestKey.Key), GemSharing.CalculateChecksum("ABC234AAAB"));
    }

    /// <summary>
    /// The alphabet leaves out I, O, 0 and 1, so A to Z covers 0 to 23 and the digits 2 to 9 cover
    /// 24 to 31. For example, 100 is 3 × 32 + 4, giving D and E after two leading A's.
    /// </summary>
    [Theory]
    [InlineData(0UL, "AAAA")]
    [InlineData(1UL, "AAAB")]
    [InlineData(31UL, "AAA9")]
    [InlineData(32UL, "AABA")]
    [InlineData(100UL, "AADE")]
    [InlineData(1_000_000UL, "8SUA")]
    public void Amounts_encode_most_significant_symbol_first(ulong amount, string symbols)
    {
        Assert.Equal(symbols, GemSharing.EncodeBase32(amount, 4));
        Assert.True(GemSharing.TryDecodeBase32(symbols, out uint back));
        Assert.Equal(amount, back);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(101)]
    [InlineData(54_321)]
    [InlineData(1_000_000)]
    public void A_code_round_trips_its_amount_in_every_form_a_player_types_it(int gems)
    {
        string code = GemSharing.CreateSharingCode(Receiver, gems);
        Assert.Matches("^[A-Z2-9]{5}-[A-Z2-9]{5}-[A-Z2-9]{5}$", code);
        foreach (string typed in new[] { code, code.ToLowerInvariant(), code.Replace("-", "", StringComparison.Ordinal), code.Replace("-", "", StringComparison.Ordinal).ToLowerInvariant() })
        {
            Assert.True(GemSharing.TryDecodeSharingCode(Receiver, typed, out int decoded), typed);
            Assert.Equal(gems, decoded);
        }
    }

    /// <summary>
    /// The parameter is long because a balance can exceed int; the cap must apply before any
    /// narrowing, or 5,000,000,000 would turn into some other amount.
    /// </summary>
    [Theory]
    [InlineData(1_000_001L)]
    [InlineData(int.MaxValue)]
    [InlineData(5_000_000_000L)]
    public void A_giver_above_the_limit_makes_a_code_for_exactly_the_limit(long gems)
    {
        Assert.True(GemSharing.TryDecodeSharingCode(Receiver, GemSharing.CreateSharingCode(Receiver, gems), out int decoded));
        Assert.Equal(GemSharing.MaxShareableGems, decoded);
    }

    public static TheoryData<string, string> Refused()
    {
        string code = GemSharing.Encode(Receiver, 500);
        // Picks a symbol that surely differs from the one in place, so the altered code is never
        // the valid one by chance.
        char changed = code[10] == 'A' ? 'B' : 'A';
        // Four symbols reach 32^4 - 1 = 1,048,575, so 1,000,001 still encodes. Its row carries a
        // correct tag, which leaves the limit as the reason for refusal.
        string aboveLimit = GemSharing.EncodeBase32(1_000_001, 4);
        return new()
        {
            { "a changed tag symbol", code[..10] + changed + code[11..] },
            { "a symbol outside the alphabet", "O" + code[1..] },
            { "a one for an I", code[..4] + "1" + code[5..] },
            { "an amount above the limit", aboveLimit + GemSharing.CalculateChecksum(Receiver + aboveLimit) },
            { "one symbol short", code[..14] },
            { "one symbol over", code + "A" },
            { "empty", "" },
            { "white space", "   " },
            { "made for another id", GemSharing.Encode("XYZ789", 500) },
            { "an amount changed with its old tag", GemSharing.EncodeBase32(900_000, 4) + code[4..] },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_codes_are_refused(string why, string code)
    {
        Assert.False(GemSharing.TryDecodeSharingCode(Receiver, code, out int gems), why);
        Assert.Equal(0, gems);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ABC23")]
    [InlineData("ABC2345")]
    public void The_encoder_refuses_an_id_of_the_wrong_length_and_the_decoder_says_no(string? id)
    {
        // A wrong id is a caller's error when encoding, hence the exception, but ordinary input
        // when decoding, hence a plain false.
        Assert.Throws<ArgumentException>(() => GemSharing.Encode(id!, 5));
        Assert.False(GemSharing.TryDecodeSharingCode(id, GemSharing.CreateSharingCode(Receiver, 5), out _));
    }

    [Fact]
    public void Account_ids_are_six_symbols_of_the_alphabet_and_typed_ones_take_the_same_form()
    {
        for (int i = 0; i < 200; i++)
            Assert.True(GemSharing.IsAccountId(GemSharing.GenerateAccountId()));
        Assert.Equal("ABC234", GemSharing.NormalizeAccountId("  abc234 \t"));
        Assert.False(GemSharing.IsAccountId("ABC0I4"));
        Assert.Equal("ABCDEFGHJKLMNPQ", GemSharing.NormalizeCode(" abcde-fghjk - lmnpq\n"));
    }

    [Fact]
    public void Texts_compare_equal_only_when_equal()
    {
        Assert.True(GemSharing.CryptographicEquals("ABCDE", "ABCDE"));
        Assert.False(GemSharing.CryptographicEquals("ABCDE", "ABCDF"));
        Assert.False(GemSharing.CryptographicEquals("ABCDE", "ABCD"));
        Assert.False(GemSharing.CryptographicEquals(null, "A"));
    }

    [Fact]
    public void Thousands_of_random_codes_and_ids_never_throw_and_only_genuine_ones_decode()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7713);
        const string symbols = GemSharing.Alphabet + "abcxyz01IO- \t-é😀";
        for (int i = 0; i < 5000; i++)
        {
            // The upper bound of Next is exclusive: ids have 0 to 8 symbols and codes 0 to 19, on
            // both sides of the valid 6 and 15.
            string id = Random(random, symbols, random.Next(0, 9));
            string code = Random(random, symbols, random.Next(0, 20));
            bool decoded = GemSharing.TryDecodeSharingCode(id, code, out int gems);
            if (decoded)
            {
                Assert.InRange(gems, 0, GemSharing.MaxShareableGems);
                // A random code may decode by luck, but then it must be exactly what Encode
                // produces for that id and amount.
                Assert.Equal(GemSharing.Encode(id, gems), GemSharing.NormalizeCode(code));
            }
            else
            {
                Assert.Equal(0, gems);
            }
        }
    }

    /// <summary>
    /// Picks single UTF-16 units, so half of the emoji's surrogate pair can land in a text alone.
    /// </summary>
    private static string Random(Random random, string symbols, int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => symbols[random.Next(symbols.Length)])]);
}
