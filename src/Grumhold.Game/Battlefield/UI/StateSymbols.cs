using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A toggle icon's look follows its animation state: each state the button plays (on, off) shows its
/// own symbol, so the code that plays the states needs to know nothing of the art.
/// </summary>
public class StateSymbols : Behaviour
{
    private readonly Dictionary<string, UiSpriteRef> _symbols = new(StringComparer.Ordinal);
    private Animator? _animator;
    private Image? _image;
    private string? _shown;

    /// <summary>Gives the object an animator with one short clip per state and the symbol each shows.</summary>
    public static StateSymbols Attach(GameObject button, Image? image, params (string State, string Symbol)[] states)
    {
        ArgumentNullException.ThrowIfNull(button);
        var animator = button.GetComponent<Animator>() ?? button.AddComponent<Animator>();
        var controller = new AnimatorController(button.Name);
        var look = button.AddComponent<StateSymbols>();
        foreach (var (state, symbol) in states)
        {
            controller.Add(new AnimationClip(state, 0.25f, loop: false));
            look._symbols[state] = HudArt.Symbol(symbol);
        }
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
        look._animator = animator;
        look._image = image;
        return look;
    }

    protected override void LateUpdate()
    {
        var state = _animator?.CurrentStateName;
        if (state is null || state == _shown || _image is null || !_symbols.TryGetValue(state, out var symbol))
            return;
        _shown = state;
        _image.Sprite = symbol;
    }
}
