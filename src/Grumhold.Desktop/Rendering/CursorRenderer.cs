/*
 * Keeps the pointer's look in step with UiCursor, once per Draw. A moved version number sends the
 * picture, or none, through ApplyHardware to the system; after that the system's pointer is shown
 * or hidden, and in software mode the picture is drawn here. Draw begins and ends the batch
 * itself, so it must be called with the batch closed.
 */
using Grumhold.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Grumhold.Desktop.Rendering;

/// <summary>The pointer's picture: a software cursor drawn over everything, or a hardware one handed to the system when it changes.</summary>
internal sealed class CursorRenderer(Microsoft.Xna.Framework.Game game, UiTextureCache textures)
{
    private int appliedVersion = -1;
    private MouseCursor? hardware;

    public void Draw(SpriteBatch batch, int targetWidth, int targetHeight)
    {
        var picture = UiCursor.Picture;
        bool software = UiCursor.Mode == CursorMode.Software && picture is not null;
        if (UiCursor.Version != appliedVersion)
        {
            // Noted before the attempt, so a cursor the system refuses is warned about once and
            // not tried again each frame.
            appliedVersion = UiCursor.Version;
            ApplyHardware(software ? null : picture);
        }
        game.IsMouseVisible = UiCursor.Visible && !software;
        if (!software || !UiCursor.Visible)
            return;
        var screen = UiScreen.Size;
        var mouse = Grumhold.Engine.Input.Input.MousePosition;
        var texture = textures.Get(picture);
        var r = picture!.TextureRect;
        // The picture's rectangle counts up from the texture's bottom, the source rectangle down
        // from its top: with a height of 64, a YMax of 48 gives 16.
        var source = new Rectangle((int)r.X, (int)(texture.Height - r.YMax), (int)r.Width, (int)r.Height);
        float sx = targetWidth / screen.X, sy = targetHeight / screen.Y;
        // The mouse also counts from the bottom: at 75 of 100 on a target 200 high it lands at 50.
        // The hotspot is not scaled, as the picture is drawn at its own size.
        var at = new Vector2(mouse.X * sx - UiCursor.Hotspot.X, (screen.Y - mouse.Y) * sy - UiCursor.Hotspot.Y);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp);
        batch.Draw(texture, new Rectangle((int)at.X, (int)at.Y, (int)r.Width, (int)r.Height), source, UiRenderer.Premultiplied(UiCursor.Tint));
        batch.End();
    }

    private void ApplyHardware(UiSpriteRef? picture)
    {
        try
        {
            var previous = hardware;
            if (picture is null)
            {
                hardware = null;
            }
            else
            {
                using var plain = textures.Unpadded(textures.Get(picture));
                hardware = MouseCursor.FromTexture2D(plain, (int)UiCursor.Hotspot.X, (int)UiCursor.Hotspot.Y);
            }
            // The new cursor is set before the previous one is disposed, so the system is not left
            // using a freed one.
            Mouse.SetCursor(hardware ?? MouseCursor.Arrow);
            previous?.Dispose();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Grumhold.Engine.Log.Warning($"The system cursor could not be changed: {e.Message}");
        }
    }
}
