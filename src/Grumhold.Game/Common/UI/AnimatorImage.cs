using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Shows the frame an animator beside it is on in an interface image, so screens play the same
/// named states (an enemy figure's flames) as the battlefield's sprites do.
/// </summary>
public sealed class AnimatorImage : Behaviour
{
    private Animator? animator;
    private Image? image;
    private Sprite? shown;

    protected override void Awake()
    {
        animator = GameObject.GetComponent<Animator>();
        image = GameObject.GetComponent<Image>();
    }

    protected override void LateUpdate()
    {
        if (animator?.CurrentClip is not { } clip || image is null)
            return;
        var frame = clip.FrameAt(animator.NormalizedTime % 1f * clip.Length)?.Sprite;
        if (frame is null || ReferenceEquals(frame, shown))
            return;
        shown = frame;
        image.Sprite = UiPictures.Of(frame);
    }

    /// <summary>Adds a looping state made from the frames of a strip of squares, for the figure's animator.</summary>
    public static void AddStripState(Animator animator, string state, string path, float frameRate)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Controller ??= new AnimatorController(animator.GameObject.Name);
        if (animator.Controller.HasState(state))
            return;
        var frames = new List<Sprite>();
        if (EngineCore.Current is not null && Resources.Load<Sprite>(path) is { } whole)
        {
            int size = whole.Texture.Height;
            for (int x = 0; x + size <= whole.Texture.Width; x += size)
                frames.Add(new Sprite(whole.Texture, new PixelRect(x, 0, size, size), new System.Numerics.Vector2(0.5f)));
        }
        float length = Math.Max(1, frames.Count) / frameRate;
        var clip = new AnimationClip(state, length, loop: true);
        for (int i = 0; i < frames.Count; i++)
            clip.AddFrame(i / frameRate, frames[i]);
        animator.Controller.Add(clip, state);
    }
}
