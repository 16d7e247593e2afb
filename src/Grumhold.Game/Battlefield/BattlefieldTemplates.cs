using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The battlefield's own templates: the floating number, the floating word and the sprite effect.</summary>
public static class BattlefieldTemplates
{
    /// <summary>Seconds each effect clip lasts until the effect art brings its own clips.</summary>
    public const float EffectClipLength = 1f;

    /// <summary>Registers whatever of them is not registered yet.</summary>
    public static void Register(TemplateRegistry templates)
    {
        if (!templates.Contains(ObjectPoolingManager.PopupNumberPath))
            templates.Register(ObjectPoolingManager.PopupNumberPath, () => Popup("NumberPopupLeft"));
        if (!templates.Contains(ObjectPoolingManager.PopupTextPath))
            templates.Register(ObjectPoolingManager.PopupTextPath, () => Popup("TextPopup"));
        if (!templates.Contains(ObjectPoolingManager.SpecialEffectPath))
            templates.Register(ObjectPoolingManager.SpecialEffectPath, SpecialEffect);
    }

    /// <summary>World height of a floating number at font size 1.</summary>
    public const float PopupCharacterSize = 0.28f;

    private static GameObject Popup(string name)
    {
        var go = new GameObject(name);
        // The label sits on a child so that its character size stays while the popup scales itself to pop.
        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, false);
        label.Transform.LocalScale = new Vector3(PopupCharacterSize);
        var text = label.AddComponent<TextMesh>();
        text.Size = 1f;
        text.SortingLayerName = GameSortingLayers.Foreground;
        go.AddComponent<NumberPopup>();
        return go;
    }

    /// <summary>Stored inactive: an instance starts only when its effect is initialised.</summary>
    private static GameObject SpecialEffect()
    {
        var go = new GameObject("SpecialEffect");
        go.SetActive(false);
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = EffectController();
        go.AddComponent<FadingScript>();
        go.AddComponent<SpecialEffectBehavior>();
        return go;
    }

    // Every effect plays from the same clip table and none changes it, so one controller serves them
    // all (one per engine, kept in its state), and a new pooled effect costs only its objects.
    private static EffectStatics Statics => EngineState.Current.Get<EffectStatics>();

    private static AnimatorController EffectController() => Statics.sharedEffectController ??= BuildEffectController();

    private static AnimatorController BuildEffectController()
    {
        var controller = new AnimatorController("SpecialEffects");
        foreach (string clip in SpecialEffectLooks.ClipNames.Distinct(StringComparer.Ordinal))
        {
            if (clip.Length > 0)
                controller.Add(new AnimationClip(clip, EffectClipLength, loop: false));
        }
        return controller;
    }

    private sealed class EffectStatics
    {
        public AnimatorController? sharedEffectController;
    }
}
