using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The look's animation states are made on first use from the sprites under the state's resource path,
// so a layer can play any name the record asks for. Missing art gives a state without frames: the
// layer shows nothing but still runs (and the body still calls its frames), never a crash.
public partial class DwarfOutfitter
{
    /// <summary>Frames per second of the look's sprite animations.</summary>
    public const float LookFrameRate = 10f;

    /// <summary>The body's animation has this many frames; each raises the rig's frame call.</summary>
    public const int BodyFrames = 8;

    /// <summary>Resource path of the sprites of a body part (beards and hair are sheets of variants).</summary>
    public static string BodyPartPath(string name) => "Sprites/" + name;

    /// <summary>Resource path of an item's sprites on the unit: the held or worn piece, not its icon.</summary>
    public static string ItemPath(string iconName) => "Sprites/Equipment/" + iconName;

    /// <summary>Resource path of an effect layer's state.</summary>
    public static string EffectPath(string state) => "Sprites/Effects/" + state;

    /// <summary>Plays the state, made from the sprites at the path (the effect path by default) when the layer lacks it.</summary>
    public static void PlayState(Animator animator, string state, float normalizedTime = float.NegativeInfinity, string? spritePath = null,
        bool bodyFrames = false)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (string.IsNullOrEmpty(state))
            return;
        EnsureState(animator, state, spritePath, bodyFrames);
        animator.Play(state, 0, normalizedTime);
    }

    // The sprite path is worked out only when the state is new: states play on every hit.
    private static void EnsureState(Animator animator, string state, string? spritePath, bool bodyFrames)
    {
        var controller = animator.Controller;
        if (controller is null)
        {
            controller = new AnimatorController(animator.GameObject.Name);
            animator.Controller = controller;
        }
        if (controller.HasState(state))
            return;
        var frames = LoadFrames(spritePath ?? EffectPath(state));
        float length = (frames.Count > 0 ? frames.Count : bodyFrames ? BodyFrames : 1) / LookFrameRate;
        var clip = new AnimationClip(state, length, loop: true);
        for (int i = 0; i < frames.Count; i++)
            clip.AddFrame(i / LookFrameRate, frames[i]);
        if (bodyFrames)
        {
            for (int i = 0; i < BodyFrames; i++)
                clip.AddEvent(new AnimationEvent(length * i / BodyFrames, BodyFrameRelay.FrameEvent, i));
        }
        controller.Add(clip, state);
    }

    /// <summary>The sprites at the path; else, for a name ending in "_n", element n of the sheet without it.</summary>
    private static IReadOnlyList<Sprite> LoadFrames(string path)
    {
        if (EngineCore.Current is null)
            return [];
        var frames = LookSheet.Load(path);
        if (frames.Count > 0)
            return frames;
        int cut = path.LastIndexOf('_');
        if (cut <= 0 || !int.TryParse(path.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return [];
        return LookSheet.Element(path[..cut], index) is { } sprite ? [sprite] : [];
    }
}
