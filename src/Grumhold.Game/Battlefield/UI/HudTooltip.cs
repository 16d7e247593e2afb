using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle HUD's shared tooltip: one text box that the portraits, the status icons, the battlerune
/// indicators, the wave counter and the buttons take over in turn. Showing it lays it out and places it.
/// </summary>
public class HudTooltip : Behaviour
{
    public TextLabel? label;

    /// <summary>The text shown last.</summary>
    public string Text { get; private set; } = "";

    public bool IsShown => GameObject.ActiveSelf;

    public void SetText(string text)
    {
        Text = text ?? "";
        if (label is not null)
            label.Text = Text;
    }

    /// <summary>Shows the text at a world position.</summary>
    public void ShowAt(string text, Vector3 position)
    {
        SetText(text);
        GameObject.SetActive(true);
        Transform.Position = position;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The tooltip's size in world units, for placing it beside a corner.</summary>
    public Vector2 WorldSize => GetComponent<RectTransform>()?.Size / 100f ?? Vector2.Zero;
}
