/*
 * Builds the title's two popout panels as inactive object trees under the canvas root and wires
 * their behaviours together. TitleSceneBuilder calls both builders after it has made the round
 * buttons, because each panel needs its opener as the selection to return to, and it then stores
 * the returned panels on those buttons. Both panels get their cross from one shared helper, whose
 * type argument picks the closing behaviour.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title's two panels: the patch notes at the right edge, clear of the buttons so the title stays
/// usable while they are open, and the credits over the whole screen, rolling up from its bottom edge
/// while the title's own parts are hidden.
/// </summary>
internal static class TitlePanels
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 CloseSize = new(84f);

    /// <summary>The patch-notes panel, hidden; its cross and Escape close it.</summary>
    public static GameObject PatchNotes(Transform root, ButtonPatchNotesTitle opener)
    {
        var panel = UiElements.Panel("PatchNotesPopout", root, new Vector2(1f, 0.5f), new Vector2(-40f, -20f), new Vector2(500f, 400f));
        panel.RectTransform.Pivot = new Vector2(1f, 0.5f);
        // Put to sleep before any behaviour is added, so PatchNotes and the cross have their
        // fields set by the time the panel is first shown.
        panel.GameObject.SetActive(false);
        // Shifted 30 left to make room for the cross: in the 500-wide panel the header spans 40 to
        // 400, and the cross begins at 396.
        var header = UiElements.Rect("Header", panel.Transform, new Vector2(0.5f, 1f), new Vector2(-30f, -24f), new Vector2(360f, 56f), new Vector2(0.5f, 1f));
        UiElements.Label(header, MainMenuTexts.PatchNotes, 36f, Palette.BrightGold, bold: true);

        var view = UiElements.Rect("Notes", panel.Transform, Centre, new Vector2(0f, -30f), new Vector2(440f, 290f));
        var scroll = UiElements.ScrollView(view, 0f);
        var text = UiElements.Rect("Text", scroll.Content!.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(440f, 0f));
        var label = UiElements.RichLabel(text, "", 24f, Palette.Ink);
        label.Alignment = HorizontalTextAlign.Left;
        label.EnableWordWrapping = true;
        var notes = panel.GameObject.AddComponent<PatchNotes>();
        notes.patchNoteText = label;

        var close = Close<ButtonClosePatchNotes>(panel.Transform, "ClosePatchNotes", new Vector2(-20f, -20f));
        close.patchnotesPopout = panel.GameObject;
        close.returnSelection = opener;
        return panel.GameObject;
    }

    /// <summary>The credits panel, hidden, with its rolling content and its close cross.</summary>
    public static (GameObject Panel, ButtonCloseCredits Close) Credits(Transform root, Light2D light, ButtonCreditsTitle opener, List<GameObject> hidden)
    {
        var panel = UiElements.Fill("CreditsPopout", root);
        panel.GameObject.SetActive(false);
        UiElements.Picture(panel, null, new Color(0.05f, 0.04f, 0.08f, 0.35f));
        // Anchored at the panel's bottom edge but pivoted at its own top, so the 1900-tall text
        // starts wholly below the screen.
        var content = UiElements.Rect("CreditsText", panel.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1400f, 1900f), new Vector2(0.5f, 1f));
        var label = UiElements.Label(content, MainMenuTexts.CreditsText, 40f, Palette.Ink);
        label.VerticalAlignment = VerticalTextAlign.Top;
        label.EnableWordWrapping = true;

        var close = Close<ButtonCloseCredits>(panel.Transform, "CloseCredits", new Vector2(-40f, -40f));
        close.creditsPopout = panel.GameObject;
        // The builder gives this same list to the opener as the objects to disable, so what the
        // credits hide is what the cross brings back.
        close.objectsToEnable = hidden;
        close.returnSelection = opener;

        var roll = panel.GameObject.AddComponent<RollingCredits>();
        roll.creditsTransform = content;
        roll.buttonCloseCredits = close;
        roll.lightSource = light;
        roll.canvasTransform = root.GameObject.GetComponent<RectTransform>();
        return (panel.GameObject, close);
    }

    private static T Close<T>(Transform parent, string name, Vector2 inset) where T : TitleIconButton, new()
    {
        // Anchor and pivot are both the top right corner, so an inset must be negative to move
        // inwards: (-20, -20) leaves 20 units above and beside the cross.
        var rect = UiElements.Rect(name, parent, new Vector2(1f, 1f), inset, CloseSize, new Vector2(1f, 1f));
        UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        UiElements.Label(UiElements.Rect("Icon", rect.Transform, Centre, Vector2.Zero, CloseSize), TitleSceneBuilder.ExitIcon, 44f, UiElements.ButtonTextColor, bold: true);
        return rect.GameObject.AddComponent<T>();
    }
}
