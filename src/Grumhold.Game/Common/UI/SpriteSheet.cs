using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// One sheet of pictures by resource path: <see cref="Count"/> entries of one size side by side in a
/// single row, left to right, in the order the code indexes them. The same description cuts the
/// image into the engine's sprites (what <c>Resources.LoadAll</c> returns) and names each entry's
/// rectangle for interface images, and the art tool draws the image to it; so an entry can only be
/// where all three expect it.
/// </summary>
public sealed record SpriteSheet(string Path, int Count, int EntryWidth, int EntryHeight)
{
    /// <summary>The entries' names, when the code picks them by name; else the entries go by number.</summary>
    public IReadOnlyList<string> Names { get; init; } = [];

    /// <summary>Width of the whole image in texels.</summary>
    public int Width => Count * EntryWidth;

    /// <summary>The entry's rectangle in texels from the image's top-left, as the engine's sprites count.</summary>
    public PixelRect Pixels(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return new PixelRect(index * EntryWidth, 0, EntryWidth, EntryHeight);
    }

    /// <summary>The entry as an interface picture. A single row sits on the bottom edge too, so both corners agree.</summary>
    public UiSpriteRef Entry(int index)
    {
        var pixels = Pixels(index);
        return new UiSpriteRef(Path, new UiRect(pixels.X, 0f, pixels.Width, pixels.Height))
        {
            Name = System.IO.Path.GetFileName(Path) + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    /// <summary>The entry of that name; a name the sheet lacks is a fault of the caller's table.</summary>
    public UiSpriteRef Entry(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? Entry(index) : throw new KeyNotFoundException($"The sheet '{Path}' has no entry '{name}'.");
    }

    /// <summary>The number of the entry of that name, or −1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < Names.Count; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Cuts the image at <see cref="Path"/> into its entries now and registers them under the path, once.
    /// An image of another size is logged and left whole, so a stale file shows as wrong art, not a crash.
    /// </summary>
    public IReadOnlyList<Sprite> Register(SpriteRegistry registry)
    {
        Define(registry);
        var loaded = registry.GetAll(Path);
        if (loaded.Count == Count && (Count > 1 || loaded[0].Rect.Width == EntryWidth))
            return loaded;
        if (loaded.Count != 1)
            return loaded;
        var cut = Cut(loaded[0]);
        registry.RegisterSheet(Path, cut);
        return cut;
    }

    /// <summary>Leaves the cut to the image's first reading, so nothing is read before it is drawn.</summary>
    public void Define(SpriteRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.DefineSheet(Path, Cut);
    }

    private IReadOnlyList<Sprite> Cut(Sprite whole)
    {
        var texture = whole.Texture;
        if (texture.Width != Width || texture.Height != EntryHeight)
        {
            Log.Warning($"The sheet '{Path}' is {texture.Width}×{texture.Height}, not {Width}×{EntryHeight}: left whole.");
            return [whole];
        }
        var cut = new Sprite[Count];
        for (int i = 0; i < Count; i++)
            cut[i] = new Sprite(texture, Pixels(i), new System.Numerics.Vector2(0.5f), whole.PixelsPerUnit, Entry(i).Name);
        return cut;
    }
}
