using System.Security.Cryptography;
using System.Text;

namespace Grumhold.Game.Common;

/// <summary>
/// The gem-sharing codes: a giver's gem value for one receiving account, in 15 symbols of a 32-symbol
/// alphabet that never mixes up I with 1 or O with 0. Four symbols carry the amount, eleven a keyed
/// tag over the receiver's id and the amount, so a code pays only on the account it was made for and
/// an altered amount is refused. Everything here is pure; the panel does the saving.
/// </summary>
public static class GemSharing
{
    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    public const int AccountIdLength = 6;
    public const int CodeLength = 15;
    public const int MaxShareableGems = 1_000_000;

    private const int AmountLength = 4;
    private const int TagLength = 11;
    private const ulong TagMask = (1UL << (TagLength * 5)) - 1;

    /// <summary>The tag's key, from the project settings: never logged, shown or saved.</summary>
    private static string SecretKey => GameProjectSettings.GemSharingKey;

    /// <summary>A new account id from a cryptographically strong source.</summary>
    public static string GenerateAccountId()
    {
        Span<byte> bytes = stackalloc byte[AccountIdLength];
        RandomNumberGenerator.Fill(bytes);
        var id = new StringBuilder(AccountIdLength);
        foreach (byte b in bytes)
            id.Append(Alphabet[b & 31]);
        return id.ToString();
    }

    /// <summary>Whether a text is an account id as the game makes them: six symbols of the alphabet.</summary>
    public static bool IsAccountId(string? id) => id is { Length: AccountIdLength } && id.All(c => Alphabet.Contains(c, StringComparison.Ordinal));

    /// <summary>An id as a player types or pastes it, in the form the game makes: trimmed and in upper case.</summary>
    public static string NormalizeAccountId(string? typed) => (typed ?? "").Trim().ToUpperInvariant();

    /// <summary>A code as a player types or pastes it: no dashes or white space, in upper case.</summary>
    public static string NormalizeCode(string? typed)
    {
        var code = new StringBuilder(CodeLength);
        foreach (char c in typed ?? "")
        {
            if (c != '-' && !char.IsWhiteSpace(c))
                code.Append(char.ToUpperInvariant(c));
        }
        return code.ToString();
    }

    public static string CreateSharingCode(string accountId, long gems) =>
        FormatCode(Encode(accountId, (int)Math.Clamp(gems, int.MinValue, MaxShareableGems)));

    public static string Encode(string receivingAccountId, int gems)
    {
        if (receivingAccountId is null || receivingAccountId.Length != AccountIdLength)
            throw new ArgumentException("Invalid account ID.", nameof(receivingAccountId));
        if (gems < 0)
            throw new ArgumentOutOfRangeException(nameof(gems), "Invalid gem amount.");
        string amount = EncodeBase32((ulong)Math.Min(gems, MaxShareableGems), AmountLength);
        return amount + CalculateChecksum(receivingAccountId + amount);
    }

    public static bool TryDecodeSharingCode(string? receivingAccountId, string? code, out int gems)
    {
        gems = 0;
        if (receivingAccountId is null || receivingAccountId.Length != AccountIdLength || string.IsNullOrWhiteSpace(code))
            return false;
        string symbols = code.Replace("-", "", StringComparison.Ordinal).ToUpperInvariant();
        if (symbols.Length != CodeLength)
            return false;
        string amountSymbols = symbols[..AmountLength];
        string tag = symbols[AmountLength..];
        if (!TryDecodeBase32(amountSymbols, out uint amount) || amount > MaxShareableGems)
            return false;
        if (!CryptographicEquals(tag, CalculateChecksum(receivingAccountId + amountSymbols)))
            return false;
        gems = (int)amount;
        return true;
    }

    public static string CalculateChecksum(string data) => CalculateChecksum(data, SecretKey);

    /// <summary>The tag with a key of the caller's own (tests bring theirs).</summary>
    public static string CalculateChecksum(string data, string key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        byte[] digest = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(data));
        ulong value = 0;
        for (int i = 0; i < 7; i++)
            value = (value << 8) | digest[i];
        return EncodeBase32(value & TagMask, TagLength);
    }

    public static string EncodeBase32(ulong value, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var symbols = new char[length];
        for (int i = length - 1; i >= 0; i--)
        {
            symbols[i] = Alphabet[(int)(value & 31)];
            value >>= 5;
        }
        return new string(symbols);
    }

    public static bool TryDecodeBase32(string? value, out uint result)
    {
        result = 0;
        if (value is null)
            return false;
        foreach (char c in value)
        {
            int position = Alphabet.IndexOf(c, StringComparison.Ordinal);
            if (position < 0)
                return false;
            result = (result << 5) | (uint)position;
        }
        return true;
    }

    /// <summary>Equal texts, compared in a time that does not depend on where they differ.</summary>
    public static bool CryptographicEquals(string? a, string? b)
    {
        if (a is null || b is null || a.Length != b.Length)
            return false;
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
    }

    public static string FormatCode(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        if (code.Length != CodeLength)
            throw new ArgumentException("A sharing code has 15 symbols.", nameof(code));
        return code[..5] + "-" + code[5..10] + "-" + code[10..];
    }
}
