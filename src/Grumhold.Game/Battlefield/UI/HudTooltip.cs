using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle HUD's shared tooltip: one text box that the portraits, the status icons, the battlerune
/// indicators, the wave counter and the buttons take over in turn. Showing it lays it out and places it,
/// kept inside the screen so a tooltip asked for beside a control at an edge is still read whole.
/// </summary>
public class HudTooltip : Behaviour
{
    public TextLabel? label;

    private readonly Vector3[] _corners = new Vector3[4];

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
        if (GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        Transform.Position = position;
        KeepOnScreen();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The tooltip's size in world units, for placing it beside a corner.</summary>
    public Vector2 WorldSize => GetComponent<RectTransform>()?.Size / 100f ?? Vector2.Zero;

    private void KeepOnScreen()
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return;
        rect.GetWorldCorners(_corners);
        var screen = UiScreen.Size;
        float left = _corners.Min(c => c.X), right = _corners.Max(c => c.X);
        float bottom = _corners.Min(c => c.Y), top = _corners.Max(c => c.Y);
        float dx = left < 0f ? -left : right > screen.X ? screen.X - right : 0f;
        float dy = bottom < 0f ? -bottom : top > screen.Y ? screen.Y - top : 0f;
        if (dx != 0f || dy != 0f)
            Transform.Position += new Vector3(dx, dy, 0f);
    }
}
