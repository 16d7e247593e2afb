/*
 * Saves a good record, damages the file on disk and expects Load to throw SaveDataException
 * instead of returning the fallback it was given. The damage lives in two dictionaries, one for
 * encoded and one for plain files; their keys feed the theories, and each test looks its action up
 * by key. Further tests cover a wrong password, a folder in the file's place and the copies that
 * KeepAside makes of a bad file.
 */
using System.Text;
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

/// <summary>A damaged file must fail loudly so the loader turns to its backup, never pass as a record.</summary>
public sealed class SaveStorageCorruptionTests : IDisposable
{
    private const string Name = "globalData.save";
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Byte positions count in the decoded data: 5 lies in the 32-byte salt, and 64 + 7 = 71 in the
    /// first block after salt and vector. Cutting at 120 characters leaves valid Base64 of 90
    /// bytes, of which 26 are cipher text, less than one block.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> EncodedDamage = new()
    {
        ["flipped byte in the salt"] = path => FlipDecodedByte(path, 5),
        ["flipped byte in the first cipher block"] = path => FlipDecodedByte(path, 64 + 7),
        ["flipped last byte"] = path => FlipDecodedByte(path, -1),
        ["a character that is not Base64"] = path => ReplaceCharacter(path, 100, '!'),
        ["cut short"] = path => File.WriteAllText(path, File.ReadAllText(path)[..120]),
        ["emptied"] = path => File.WriteAllText(path, ""),
        ["plain JSON where an encoded file belongs"] = path => File.WriteAllText(path, """{"gold": 1}"""),
    };

    /// <summary>
    /// In the UTF-8 case 0xC3 announces a two-byte character, but 0x28 cannot be its second byte.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> PlainDamage = new()
    {
        ["cut short"] = path => File.WriteAllText(path, File.ReadAllText(path)[..40]),
        ["the null literal"] = path => File.WriteAllText(path, "null"),
        ["a list instead of a record"] = path => File.WriteAllText(path, "[1, 2]"),
        ["a text where a number belongs"] = path => File.WriteAllText(path, """{"gold": "lots"}"""),
        ["bytes that are not UTF-8"] = path => File.WriteAllBytes(path, [(byte)'{', 0xC3, 0x28, (byte)'}']),
        ["emptied"] = path => File.WriteAllText(path, ""),
        ["larger than any record (16 MB)"] = path =>
        {
            using var file = File.OpenWrite(path);
            // Grows the file to one byte over the limit without writing the content out.
            file.SetLength(SaveStorage.MaxFileBytes + 1);
        },
    };

    public static TheoryData<string> EncodedCases => [.. EncodedDamage.Keys];

    public static TheoryData<string> PlainCases => [.. PlainDamage.Keys];

    [Theory]
    [MemberData(nameof(EncodedCases))]
    public void A_damaged_encoded_file_fails_to_load(string damage)
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = true };
        storage.Save(Name, SampleRecord.Filled());

        EncodedDamage[damage](folder.Combine(Name));

        var error = Assert.Throws<SaveDataException>(() => storage.Load(Name, new SampleRecord()));
        Assert.Equal(Name, error.Identifier);
    }

    [Theory]
    [MemberData(nameof(PlainCases))]
    public void A_damaged_plain_file_fails_to_load(string damage)
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword);
        storage.Save(Name, SampleRecord.Filled());

        PlainDamage[damage](folder.Combine(Name));

        Assert.Throws<SaveDataException>(() => storage.Load(Name, new SampleRecord()));
    }

    [Fact]
    public void A_file_written_with_another_password_fails_and_the_message_does_not_hold_either_password()
    {
        // The initializer sets Password after the constructor, so the two storages share a folder
        // but not a password.
        new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = true, Password = "first~password" }.Save(Name, SampleRecord.Filled());
        var reader = new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = true, Password = "other~password" };

        var error = Assert.Throws<SaveDataException>(() => reader.Load(Name, new SampleRecord()));
        // ToString also includes the inner exceptions, so a password quoted by a deeper error
        // would be caught as well.
        Assert.DoesNotContain("first~password", error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("other~password", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_under_the_name_of_a_file_fails_instead_of_giving_the_default()
    {
        // Only a missing file may give the default; a folder under that name is an error.
        Directory.CreateDirectory(folder.Combine(Name));
        Assert.Throws<SaveDataException>(() => new SaveStorage(folder.Path, TestProject.SavePassword).Load(Name, new SampleRecord()));
    }

    [Fact]
    public void A_file_that_failed_to_load_is_kept_aside_with_the_newest_three_copies_per_name()
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword);
        // Puts the backup folder in place, which File.WriteAllText below would not create. The
        // text itself is overwritten in the first round.
        folder.Write("backup/" + Name, "garbage 1");
        // Five times, one second apart, from 23:59:50 to 23:59:54; the copies of the last three
        // must remain.
        var times = Enumerable.Range(0, 5).Select(i => new DateTime(2024, 1, 31, 23, 59, 50 + i)).ToArray();

        foreach (var (time, index) in times.Select((t, i) => (t, i)))
        {
            File.WriteAllText(folder.Combine("backup", Name), "garbage " + index);
            Assert.Equal("backup/globalData.save.corrupt-" + time.ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture),
                storage.KeepAside("backup/" + Name, time));
        }

        // The directory gives no fixed order. The time stamps have a fixed width, so ordinal order
        // is also order in time.
        var kept = Directory.GetFiles(folder.Combine("backup"), Name + ".corrupt-*").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(["globalData.save.corrupt-20240131_235952", "globalData.save.corrupt-20240131_235953", "globalData.save.corrupt-20240131_235954"], kept);
        Assert.Equal("garbage 4", File.ReadAllText(folder.Combine("backup", "globalData.save.corrupt-20240131_235954")));
        // The damaged file stays where it was: KeepAside copies it and does not move it.
        Assert.Equal("garbage 4", File.ReadAllText(folder.Combine("backup", Name)));
        // No file of this name was written, so there is nothing to keep and the result is null.
        Assert.Null(storage.KeepAside("version.save", times[0]));
        Assert.Equal([Name], storage.GetFiles("backup", "*.save").Select(f => f.Name));
    }

    /// <summary>
    /// Flips the lowest bit, which always changes the byte, and encodes again, so length and Base64
    /// stay valid and only the content is wrong. A negative index counts from the end: -1 becomes
    /// Length - 1.
    /// </summary>
    private static void FlipDecodedByte(string path, int index)
    {
        var bytes = Convert.FromBase64String(File.ReadAllText(path));
        bytes[index < 0 ? bytes.Length + index : index] ^= 0x01;
        File.WriteAllText(path, Convert.ToBase64String(bytes));
    }

    /// <summary>
    /// Swaps one character of the text itself and keeps the length, so the decoding of the Base64
    /// is what fails.
    /// </summary>
    private static void ReplaceCharacter(string path, int index, char replacement)
    {
        var text = new StringBuilder(File.ReadAllText(path)) { [index] = replacement };
        File.WriteAllText(path, text.ToString());
    }
}
