using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.BareWindow;

/// <summary>
/// The floor of the road bench's start-up: a bare MonoGame window of the game's size that clears and
/// presents one frame, says so on standard output and closes. Nothing of the game is loaded.
/// </summary>
internal sealed class FirstFrameWindow : Game
{
    public const string FirstFrameLine = "first frame presented";

    private bool drawn;

    public FirstFrameWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        drawn = true;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!drawn)
            return;
        Console.Out.WriteLine(FirstFrameLine);
        Console.Out.Flush();
        Exit();
    }
}
