/*
 * Loops through the frames by elapsed time, starting from the first whenever the object is
 * enabled. The sprite is only assigned when the frame index changes.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>The hammer-and-anvil picture of the animation panel: raised, falling, striking, again.</summary>
public sealed class StrikeFrames : Behaviour
{
    public const float FrameSeconds = 0.14f;

    public Image? image;
    public UiSpriteRef[] frames = [];

    private float _time;

    public int Frame { get; private set; }

    protected override void OnEnable()
    {
        _time = 0f;
        Frame = 0;
        Show();
    }

    protected override void Update()
    {
        if (frames.Length == 0)
            return;
        _time += Time.DeltaTime;
        // With 4 frames, 0.30 s gives 2.14, so frame 2; 0.60 s gives 4.28, and 4 % 4 wraps to
        // frame 0.
        int frame = (int)(_time / FrameSeconds) % frames.Length;
        if (frame != Frame)
        {
            Frame = frame;
            Show();
        }
    }

    private void Show()
    {
        if (image is not null && frames.Length > 0)
            image.Sprite = frames[Frame];
    }
}
