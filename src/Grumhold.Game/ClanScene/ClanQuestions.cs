/*
 * Assembles the object trees of the clan screen's four questions and hands their popout components
 * back in one record, which the scene builder wires to the banners and the screen. Each question
 * takes the same path: a frame switched off from the start, the popout on the veil's object,
 * controls whose callbacks are that popout's methods, then explicit navigation links and a layer
 * naming the first selection. The popout has to be added before its buttons, because their
 * callbacks bind to it. What a press does is decided in the popouts; here there is only layout and
 * wiring.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The clan screen's questions, each a veil over the banners (so the banners take no click while it
/// asks) with its panel, and each its own navigation layer, so the keys and the pad stay in it: the new
/// clan's set-up, the tutorial question, renaming and retiring. All start hidden.
/// </summary>
public sealed record ClanQuestions(DifficultyPopout Difficulty, TutorialPopout Tutorial, RenameClanPopout Rename, RetirePopout Retire)
{
    /// <summary>
    /// Drawn without a sprite, so it darkens the banners as a plain colour at 60 percent.
    /// </summary>
    private static readonly Color Veil = new(0f, 0f, 0f, 0.6f);
    private static readonly Color HintColor = new(1f, 0.45f, 0.4f);
    /// <summary>
    /// Set directly on the difficulty plates, whose tint transition is switched off.
    /// </summary>
    private static readonly Color RestingDifficulty = new(0.6f, 0.6f, 0.6f, 1f);
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// The tutorial question comes first because the difficulty question keeps a reference to it;
    /// the other two depend on no sibling.
    /// </summary>
    public static ClanQuestions Build(Transform root, TooltipClanInfo tooltip)
    {
        var tutorial = TutorialQuestion(root, tooltip);
        var difficulty = DifficultyQuestion(root, tooltip, tutorial);
        return new ClanQuestions(difficulty, tutorial, RenameQuestion(root), RetireQuestion(root));
    }

    /// <summary>
    /// Returns both rectangles because they serve different ends: the veil carries the popout and
    /// the navigation layer, the panel is the parent for labels and buttons. Switching the veil's
    /// object on or off shows or hides the whole question.
    /// </summary>
    private static (RectTransform Veil, RectTransform Panel) Frame(Transform root, string name, Vector2 size)
    {
        var veil = UiElements.Fill(name, root);
        // Off before any child or component is added, so the question is never visible while it is
        // half built.
        veil.GameObject.SetActive(false);
        UiElements.Picture(veil, null, Veil, blocksClicks: true);
        var panel = UiElements.Panel("Panel", veil.Transform, Centre, Vector2.Zero, size);
        return (veil, panel.RectTransform);
    }

    /// <summary>
    /// Called last in each question, as the first selection must already exist.
    /// </summary>
    private static void Layer(RectTransform veil, Selectable first)
    {
        var layer = veil.GameObject.AddComponent<NavigationLayer>();
        layer.FirstSelected = first;
        layer.BlockQuickNavigation = true;
    }

    /// <summary>
    /// Links neighbours left and right without wrapping: the first has nothing to its left, the
    /// last nothing to its right. The up and down links are carried over by the copy, so Row and
    /// Column can be applied to the same control in either order.
    /// </summary>
    private static void Row(params Selectable[] row)
    {
        for (int i = 0; i < row.Length; i++)
        {
            var nav = row[i].Navigation;
            row[i].Navigation = nav with
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = i > 0 ? row[i - 1] : null,
                SelectOnRight = i < row.Length - 1 ? row[i + 1] : null,
            };
        }
    }

    /// <summary>
    /// Links two rows of possibly different length by scaling the index with integer division. With
    /// three above and two below, going down maps 0, 1, 2 to 0, 0, 1, and going up maps 0, 1 to 0,
    /// 1, so the way back need not end where it began. Left and right links stay untouched. Both
    /// lists need at least one entry; an empty one facing a filled one would be read at index -1
    /// and throw.
    /// </summary>
    private static void Column(IReadOnlyList<Selectable> upper, IReadOnlyList<Selectable> lower)
    {
        foreach (var top in upper)
            top.Navigation = top.Navigation with { Mode = NavigationMode.Explicit, SelectOnDown = lower[Math.Min(IndexOf(upper, top) * lower.Count / upper.Count, lower.Count - 1)] };
        foreach (var bottom in lower)
            bottom.Navigation = bottom.Navigation with { Mode = NavigationMode.Explicit, SelectOnUp = upper[Math.Min(IndexOf(lower, bottom) * upper.Count / lower.Count, upper.Count - 1)] };
    }

    /// <summary>
    /// The fallback of 0 is not reached from Column, which looks up only items taken from the same
    /// list.
    /// </summary>
    private static int IndexOf(IReadOnlyList<Selectable> list, Selectable item)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == item)
                return i;
        }
        return 0;
    }

    private static DifficultyPopout DifficultyQuestion(Transform root, TooltipClanInfo tooltip, TutorialPopout tutorial)
    {
        var (veil, panel) = Frame(root, nameof(DifficultyPopout), new Vector2(1180f, 640f));
        UiElements.Label(UiElements.Rect("Question", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1000f, 70f)), MainMenuTexts.ChooseDifficulty, 44f, Palette.Gold, bold: true);
        var popout = veil.GameObject.AddComponent<DifficultyPopout>();
        popout.tutorialPopout = tutorial;

        var difficulties = new List<Selectable>();
        string[] names = ["EASY", "NORMAL", "HARD"];
        TextKey[] labels = [MainMenuTexts.EasyButton, MainMenuTexts.NormalButton, MainMenuTexts.HardButton];
        for (int i = 0; i < names.Length; i++)
        {
            // Offsets of -340, 0 and 340 with plates 300 wide leave gaps of 40.
            var rect = UiElements.Rect("Difficulty" + names[i], panel.Transform, Centre, new Vector2((i - 1) * 340f, 120f), new Vector2(300f, 110f));
            var (button, _) = ClanSceneBuilder.Plate<ButtonDifficultyClan>(rect, labels[i], 44f);
            button.GetComponent<Image>()!.Color = RestingDifficulty;
            // Plate has given the button the screen's tints; without a transition they are not
            // applied, and the resting colour stays in force.
            button.Transition = SelectableTransition.None;
            // The button is told its difficulty by this fixed string, not by the translated label.
            button.buttonName = names[i];
            button.tooltip = tooltip;
            difficulties.Add(button);
        }

        // The value labels come back through the out parameters because the popout and the switch
        // each hold the same label.
        var eternal = Switch<ButtonEternalClan>(panel, "EternalSwitch", -280f, MainMenuTexts.Eternal, tooltip, out var eternalValue);
        var blackMarket = Switch<ButtonBlackMarketClan>(panel, "BlackMarketSwitch", 280f, MainMenuTexts.BlackMarket, tooltip, out var blackMarketValue);
        popout.eternalText = eternalValue;
        popout.blackMarketText = blackMarketValue;

        // Starting goes through the popout, which can bring up the tutorial question it was given
        // above.
        var start = UiElements.TextButton("StartClanButton", panel.Transform, Centre, new Vector2(0f, -220f), new Vector2(360f, 100f), MainMenuTexts.Start, popout.CheckForTutorialAndStart);
        popout._SelectAfterButtonPress = start;

        Row([.. difficulties]);
        Row(eternal, blackMarket);
        // EASY and NORMAL lead down to the eternal switch and HARD to the black market; from
        // there, up leads to EASY and NORMAL.
        Column(difficulties, [eternal, blackMarket]);
        // Both switches lead down to the start button, and up from it leads to the eternal switch.
        Column([eternal, blackMarket], [start]);
        Layer(veil, start);
        return popout;
    }

    private static T Switch<T>(RectTransform panel, string name, float x, TextKey description, TooltipClanInfo tooltip, out TextLabel value) where T : ClanSwitch, new()
    {
        var rect = UiElements.Rect(name, panel.Transform, Centre, new Vector2(x, -50f), new Vector2(500f, 100f));
        var plate = UiElements.Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        // Begins 30 from the left edge, just past the lock, whose right edge lies at 4 + 49 / 2 =
        // 28.5.
        var text = UiElements.Label(UiElements.Rect("Description", rect.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(300f, 70f), new Vector2(0f, 0.5f)), description, 32f, UiElements.ButtonTextColor, bold: true);
        text.Alignment = HorizontalTextAlign.Left;
        value = UiElements.Label(UiElements.Rect("Value", rect.Transform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(120f, 70f), new Vector2(1f, 0.5f)), "", 32f, Palette.Gold, bold: true);
        value.Alignment = HorizontalTextAlign.Right;
        // The lock hangs on the switch's upper corner, clear of its two labels.
        var lockRect = UiElements.Rect("Lock", rect.Transform, new Vector2(0f, 1f), new Vector2(4f, -4f), new Vector2(49f, 56f), new Vector2(0.5f));
        // The rectangle of 49 by 56 is the art's 42 by 48 enlarged by 7/6, so the lock keeps its
        // proportions.
        UiElements.Picture(lockRect, ClanSceneBuilder.LockArt, Color.White);
        var button = rect.GameObject.AddComponent<T>();
        button.TargetGraphic = plate;
        button.Transition = SelectableTransition.None;
        button.descriptionText = text;
        button.valueText = value;
        button._lock = lockRect.GameObject;
        button.tooltip = tooltip;
        return button;
    }

    private static TutorialPopout TutorialQuestion(Transform root, TooltipClanInfo tooltip)
    {
        var (veil, panel) = Frame(root, nameof(TutorialPopout), new Vector2(980f, 400f));
        UiElements.Label(UiElements.Rect("Question", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(880f, 160f), new Vector2(0.5f, 1f)), MainMenuTexts.TutorialQuestion, 40f, Palette.Ink)
            .EnableWordWrapping = true;
        var popout = veil.GameObject.AddComponent<TutorialPopout>();
        // The popout takes the tooltip's whole object, not the component as the switches do.
        popout.infoTooltip = tooltip.GameObject;
        var yes = UiElements.TextButton("TutorialYesButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-220f, 80f), new Vector2(400f, 96f), MainMenuTexts.TutorialYes, popout.ConfirmTutorial);
        var no = UiElements.TextButton("TutorialNoButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 80f), new Vector2(400f, 96f), MainMenuTexts.TutorialNo, popout.DeclineTutorial);
        Row(yes, no);
        // Selection starts on declining, so pressing Enter or A at once skips the tutorial.
        Layer(veil, no);
        return popout;
    }

    private static RenameClanPopout RenameQuestion(Transform root)
    {
        var (veil, panel) = Frame(root, nameof(RenameClanPopout), new Vector2(800f, 400f));
        UiElements.Label(UiElements.Rect("Prompt", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 56f), new Vector2(0.5f, 1f)), MainMenuTexts.RenamePrompt, 36f, Palette.Ink);
        var fieldRect = UiElements.Rect("ClanNameField", panel.Transform, Centre, new Vector2(0f, 40f), new Vector2(620f, 80f));
        var back = UiElements.Picture(fieldRect, null, new Color(0.08f, 0.07f, 0.07f, 1f), blocksClicks: true);
        // A name label, the same kind the banners use for clan names, inset from the field's
        // edges.
        var fieldText = UiElements.NameLabel(UiElements.Stretched("Text", fieldRect.Transform, Vector2.Zero, Vector2.One, new Vector2(16f, 6f), new Vector2(-16f, -6f)), "", 36f, Color.White);
        fieldText.Alignment = HorizontalTextAlign.Left;
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = back;
        field.TextComponent = fieldText;
        var hint = UiElements.Label(UiElements.Rect("LengthHint", panel.Transform, Centre, new Vector2(0f, -35f), new Vector2(700f, 44f)), "", 28f, HintColor);
        // Empty and hidden until the popout has a length rule to report.
        hint.GameObject.SetActive(false);
        var popout = veil.GameObject.AddComponent<RenameClanPopout>();
        // The typed text reaches the popout when editing ends, separately from the OK button's own
        // callback.
        field.OnEndEdit.AddListener(popout.HandleStringInput);
        var ok = UiElements.TextButton("RenameOkButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-160f, 60f), new Vector2(260f, 84f), MainMenuTexts.Ok, popout.NewNameOK);
        var cancel = UiElements.TextButton("RenameCancelButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(160f, 60f), new Vector2(260f, 84f), MainMenuTexts.Cancel, popout.NewNameCancel);
        popout.inputFieldRef = field;
        popout.hintText = hint;
        popout.SelectionAfterAccept = ok;
        Row(ok, cancel);
        // Down from the field leads to OK; up from either button returns to the field.
        Column([field], [ok, cancel]);
        Layer(veil, field);
        return popout;
    }

    private static RetirePopout RetireQuestion(Transform root)
    {
        var (veil, panel) = Frame(root, nameof(RetirePopout), new Vector2(940f, 440f));
        // Left empty here; the popout holds the label and can word the question for the clan
        // concerned.
        var text = UiElements.Label(UiElements.Rect("ConfirmText", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(840f, 220f), new Vector2(0.5f, 1f)), "", 38f, Palette.Ink);
        text.EnableWordWrapping = true;
        var popout = veil.GameObject.AddComponent<RetirePopout>();
        popout.confirmText = text;
        var confirm = UiElements.TextButton("RetireConfirmButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-210f, 70f), new Vector2(360f, 96f), MainMenuTexts.Retire, popout.ConfirmRetire);
        var keep = UiElements.TextButton("RetireKeepButton", panel.Transform, new Vector2(0.5f, 0f), new Vector2(210f, 70f), new Vector2(360f, 96f), MainMenuTexts.RetireKeep, popout.DeclineRetire);
        Row(confirm, keep);
        // Selection starts on keeping the clan, so retiring by keys or pad takes a deliberate move
        // to the other button.
        Layer(veil, keep);
        return popout;
    }
}
