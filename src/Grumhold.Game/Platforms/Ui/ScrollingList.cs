using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>Scrolls a list straight from the gamepad's scroll axis, in every control scheme.</summary>
public sealed class ScrollingList : Behaviour
{
    public Scrollbar? _scrollbar;
    public float _scrollSpeed = 3f;

    protected override void Update()
    {
        if (_scrollbar is null)
            return;
        float axis = Input.Player.GetAxis(InputActionId.UiScroll);
        _scrollbar.Value = Math.Clamp(_scrollbar.Value + axis * Time.UnscaledDeltaTime * _scrollSpeed * _scrollbar.Size * 2f, 0f, 1f);
    }
}
