using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The shared tooltip objects, each the tooltip frame with its component, its placement beside the
/// pointer and its gamepad fade. They are made hidden; a screen keeps one of each.
/// </summary>
public static class TooltipObjects
{
    /// <summary>The title's icons sit in the frame's top corners, outside its column of texts.</summary>
    public const float IconSize = 64f;

    public static TooltipItem Item(Transform parent)
    {
        var frame = Frame(parent, "TooltipItem");
        var tooltip = frame.GameObject.AddComponent<TooltipItem>();
        tooltip.iconImage1 = Icon(frame, "BasicAttackIcon", new Vector2(0f, 1f), new Vector2(14f, -14f));
        tooltip.iconImage2 = Icon(frame, "AbilityIcon", new Vector2(1f, 1f), new Vector2(-14f - IconSize, -14f));
        return tooltip;
    }

    public static TooltipDwarf Dwarf(Transform parent) => Frame(parent, "TooltipDwarf").GameObject.AddComponent<TooltipDwarf>();

    public static TooltipEnemy Enemy(Transform parent)
    {
        var frame = Frame(parent, "TooltipEnemy");
        var tooltip = frame.GameObject.AddComponent<TooltipEnemy>();
        tooltip.artifact1 = Icon(frame, "Artifact1", new Vector2(1f, 1f), new Vector2(-28f - 2f * IconSize, -14f));
        tooltip.artifact2 = Icon(frame, "Artifact2", new Vector2(1f, 1f), new Vector2(-14f - IconSize, -14f));
        return tooltip;
    }

    public static TooltipInfo Info(Transform parent) => Frame(parent, "TooltipInfo").GameObject.AddComponent<TooltipInfo>();

    public static TooltipBaseStats BaseStats(Transform parent) => Frame(parent, "TooltipBaseStats").GameObject.AddComponent<TooltipBaseStats>();

    public static RectTransform Frame(Transform parent, string name)
    {
        var frame = TooltipTemplates.Frame();
        frame.Name = name;
        frame.SetActive(false);
        frame.Transform.SetParent(parent, false);
        // Titles of two lines (name and rarity) grow the frame rather than run into the body.
        if (UiFind.Named(frame.Transform, UiNames.TooltipTitle) is { } title && title.GetComponent<ContentSizeFitter>() is null)
            title.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        frame.AddComponent<TooltipFollowMouse>();
        frame.AddComponent<TooltipControllerVisibilityListener>();
        var group = frame.GetComponent<CanvasGroup>() ?? frame.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return frame.GetComponent<RectTransform>()!;
    }

    private static Image Icon(RectTransform frame, string name, Vector2 anchor, Vector2 topLeft)
    {
        var rect = UiElements.Rect(name, frame.Transform, anchor, topLeft, new Vector2(IconSize), new Vector2(0f, 1f));
        rect.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return UiElements.Picture(rect, null, Color.Clear);
    }
}
