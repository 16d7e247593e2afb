using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Bench;

/// <summary>
/// A bare MonoGame window of the host's size drawing a census's quads every frame, in its order,
/// with its blending and sizes, from one plain texture, with no cap: the floor the battlefield's
/// drawing is measured against.
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private static readonly BlendState Light = new()
    {
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly IReadOnlyList<(char Blend, int Width, int Height)> quads;
    private readonly int frames;
    private readonly int warmUp;
    private readonly Stopwatch clock = new();
    private SpriteBatch? batch;
    private Texture2D? texture;
    private RenderTarget2D? target;
    private int drawn;

    public BareWindow(IReadOnlyList<(char Blend, int Width, int Height)> quads, int frames, int warmUp)
    {
        this.quads = quads;
        this.frames = frames;
        this.warmUp = warmUp;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public int MeasuredFrames { get; private set; }

    public double Seconds => clock.Elapsed.TotalSeconds;

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        // A sprite's worth of texels, half of them see-through as a sprite's are.
        texture = new Texture2D(GraphicsDevice, 128, 128);
        var texels = new Color[128 * 128];
        for (int i = 0; i < texels.Length; i++)
            texels[i] = (i / 128 + i % 128) % 2 == 0 ? new Color(200, 180, 160, 255) : Color.Transparent;
        texture.SetData(texels);
        // The host draws into a frame of the window's size and shows it scaled: so does this.
        target = new RenderTarget2D(GraphicsDevice, 1280, 720, false, SurfaceFormat.Color, DepthFormat.None);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.SetRenderTarget(target);
        GraphicsDevice.Clear(new Color(18, 20, 28));
        char current = '\0';
        int x = 0;
        foreach (var (blend, width, height) in quads)
        {
            if (blend != current)
            {
                if (current != '\0')
                    batch!.End();
                batch!.Begin(SpriteSortMode.Deferred, blend == 'D' ? BlendState.Additive : blend == 'L' ? Light : BlendState.AlphaBlend, SamplerState.PointClamp);
                current = blend;
            }
            x = (x + 97) % 1280;
            batch!.Draw(texture, new Rectangle(x - width / 2, 360 - height / 2, width, height), Color.White);
        }
        if (current != '\0')
            batch!.End();
        GraphicsDevice.SetRenderTarget(null);
        batch!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        batch.Draw(target, GraphicsDevice.Viewport.Bounds, Color.White);
        batch.End();
        base.Draw(gameTime);

        drawn++;
        if (drawn == warmUp)
            clock.Restart();
        else if (drawn > warmUp)
            MeasuredFrames++;
        if (drawn >= frames)
        {
            clock.Stop();
            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            texture?.Dispose();
            target?.Dispose();
            batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
