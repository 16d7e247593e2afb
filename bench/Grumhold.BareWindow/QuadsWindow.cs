using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.BareWindow;

/// <summary>
/// The floor of the draw bench: a bare MonoGame window of the host's size drawing a census's quads
/// every frame, in its order, with its blending and sizes, from one plain texture, with no cap.
/// </summary>
internal sealed class QuadsWindow : Microsoft.Xna.Framework.Game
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
    private TimeSpan processorAtWarmUp;

    public QuadsWindow(IReadOnlyList<(char Blend, int Width, int Height)> quads, int frames, int warmUp)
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

    /// <summary>The process's processor time per measured frame, every thread (the software renderer's too).</summary>
    public double ProcessorMsPerFrame { get; private set; }

    /// <summary>The quads of a census line: runs of BLEND:WxH*COUNT, in drawing order.</summary>
    public static List<(char Blend, int Width, int Height)> Parse(string census)
    {
        var quads = new List<(char, int, int)>();
        foreach (string run in census.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = run.IndexOf(':', StringComparison.Ordinal), x = run.IndexOf('x', StringComparison.Ordinal), star = run.IndexOf('*', StringComparison.Ordinal);
            int width = int.Parse(run[(colon + 1)..x], System.Globalization.CultureInfo.InvariantCulture);
            int height = int.Parse(run[(x + 1)..star], System.Globalization.CultureInfo.InvariantCulture);
            int count = int.Parse(run[(star + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            for (int i = 0; i < count; i++)
                quads.Add((run[0], width, height));
        }
        return quads;
    }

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
        // The host draws into a frame of the window's size and then shows it in the window: so does this.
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
            // Spread along the width, each quad whole on the target: the census counts what the host showed,
            // and a quad half off the edge would cost the floor half its pixels.
            x = (x + 97) % 1280;
            int left = Math.Clamp(x - width / 2, 0, Math.Max(0, 1280 - width));
            int top = Math.Clamp(360 - height / 2, 0, Math.Max(0, 720 - height));
            batch!.Draw(texture, new Rectangle(left, top, width, height), Color.White);
        }
        if (current != '\0')
            batch!.End();
        GraphicsDevice.SetRenderTarget(null);
        // As the host: filtered when the window is another size, else the nearest texel (the same pixels).
        var bounds = GraphicsDevice.Viewport.Bounds;
        var shown = target!.Width == bounds.Width && target.Height == bounds.Height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        batch!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, shown);
        batch.Draw(target, bounds, Color.White);
        batch.End();
        base.Draw(gameTime);

        drawn++;
        if (drawn == warmUp)
        {
            clock.Restart();
            processorAtWarmUp = Environment.CpuUsage.TotalTime;
        }
        else if (drawn > warmUp)
            MeasuredFrames++;
        if (drawn >= frames)
        {
            clock.Stop();
            ProcessorMsPerFrame = MeasuredFrames > 0 ? (Environment.CpuUsage.TotalTime - processorAtWarmUp).TotalMilliseconds / MeasuredFrames : 0;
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
