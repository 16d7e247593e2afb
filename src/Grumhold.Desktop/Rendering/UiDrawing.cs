using Grumhold.Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Rendering;

/// <summary>The host's side of the interface: the fonts that labels measure with, the canvas drawing
/// and the cursor, set up once with the window.</summary>
internal sealed class UiDrawing : IDisposable
{
    private readonly FontStashTextMeasurer fonts;
    private readonly UiTextureCache textures;
    private readonly UiRenderer canvases;
    private readonly CursorRenderer cursor;

    public UiDrawing(Microsoft.Xna.Framework.Game game, GraphicsDevice device, EventSystem events, PictureDecodes decodes)
    {
        Events = events;
        fonts = new FontStashTextMeasurer(AssetLocator.PathOf(HostFonts.Regular), AssetLocator.PathOf(HostFonts.Bold));
        TextServices.Measurer = fonts;
        textures = new UiTextureCache(device, decodes);
        canvases = new UiRenderer(device, textures, fonts);
        cursor = new CursorRenderer(game, textures);
    }

    public EventSystem Events { get; }

    /// <summary>Where the canvases' meshes are counted for the draw-cost bench, or none.</summary>
    public DrawCensus? Census
    {
        get => canvases.Census;
        set => canvases.Census = value;
    }

    public void DrawCanvases(int width, int height) => canvases.Draw(width, height);

    /// <summary>Starts decoding, on workers, the pictures of every canvas that have no texture yet.</summary>
    public void AskAhead() => canvases.AskAhead();

    public void DrawCursor(SpriteBatch batch, int width, int height) => cursor.Draw(batch, width, height);

    public void Dispose()
    {
        canvases.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
