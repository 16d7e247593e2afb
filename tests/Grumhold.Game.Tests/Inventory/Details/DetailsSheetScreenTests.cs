/*
 * Plays the inventory's details sheet the way a player would, on an inventory stage built fresh
 * for each test and disposed at its end. Input is queued as frames and takes effect only when the
 * stage is stepped, so the helpers queue two frames and step twice before anything is asserted.
 * Some tests click real elements found by name, others call the sheet's methods directly to reach
 * one rule quickly. The checks read the dwarf, the sheet, the card and the tooltip together,
 * because a change made in one has to show in the others.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory.Details;

/// <summary>The details sheet on the inventory as built: opened from a card, stepped, toggled, renamed and unequipped through.</summary>
public sealed class DetailsSheetScreenTests
{
    /// <summary>
    /// Searches below the canvas by name, which finds the sheet even while it is inactive; the
    /// first test relies on that to see it closed. The canvas has to exist, so the stage is built
    /// before this is called.
    /// </summary>
    private static DetailsScript Sheet(InventoryStage stage) =>
        UiFind.Named(GameObject.Find("InventoryCanvas")!.Transform, DetailsSheetBuilder.PopoutName)!.GetComponent<DetailsScript>()!;

    private static GameObject Named(DetailsScript sheet, string name) => UiFind.Named(sheet.Transform, name)!;

    /// <summary>
    /// The text arrives in one frame and an empty frame follows, so it is typed once; the two steps
    /// consume both frames.
    /// </summary>
    private static void Type(InventoryStage stage, string text)
    {
        stage.Run.QueueInput(new InputFrame { TypedText = text }, new InputFrame());
        stage.Step(2);
    }

    /// <summary>
    /// The key is held for one frame and absent from the next, which makes a single press with its
    /// release.
    /// </summary>
    private static void Press(InventoryStage stage, KeyCode key)
    {
        var down = new InputFrame();
        down.Keys.Add(key);
        stage.Run.QueueInput(down, new InputFrame());
        stage.Step(2);
    }

    [Fact]
    public void A_card_opens_the_sheet_which_steps_toggles_renames_and_unequips_through_the_card()
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet(stage);
        Assert.False(sheet.GameObject.ActiveSelf);
        var card = stage.Card(0);
        // Kept from before the click, so later checks compare against the same dwarf object after
        // the sheet has moved on and come back.
        var shown = card.dwarf!;
        stage.Click(card.UiDwarfInfoButton!.GameObject, MouseButton.Left);
        Assert.True(sheet.GameObject.ActiveSelf);
        Assert.Same(shown, sheet.Dwarf);
        Assert.Equal(shown.name, sheet.dwarfNameTMP!.Text);
        // The card's border is black only while its dwarf is the one on the sheet. Stepping to the
        // next dwarf or closing the sheet turns it white again, as checked further down.
        Assert.Equal(Color.Black, card.ExpBorderColor);
        Assert.Contains("<link=\"health\">", sheet.mainStatsTextTMP!.Text, StringComparison.Ordinal);

        // Through the clan and back by both arrows.
        stage.Click(Named(sheet, "NextDwarf"), MouseButton.Left);
        var other = sheet.Dwarf!;
        // Needs a clan of at least two dwarfs, since a step to the next one has to land on a
        // different dwarf.
        Assert.NotSame(shown, other);
        Assert.Contains(other, stage.Main.playerDwarfs);
        Assert.Equal(Color.White, card.ExpBorderColor);
        stage.Click(Named(sheet, "PrevDwarf"), MouseButton.Left);
        Assert.Same(shown, sheet.Dwarf);

        // Both formula views, each rebuilding only its own panel.
        string ultimate = sheet.panelUltimate!.textAbilityDescription!.Text;
        stage.Click(sheet.panelAutoAttack!.symbolAbility!.GameObject, MouseButton.Left);
        Assert.True(sheet.panelAutoAttack.ShowFormulas);
        Assert.Contains("<color=#fadd8cff> [", sheet.panelAutoAttack.textAbilityDescription!.Text, StringComparison.Ordinal);
        Assert.Equal(ultimate, sheet.panelUltimate.textAbilityDescription.Text);
        stage.Click(sheet.panelUltimate.symbolAbility!.GameObject, MouseButton.Left);
        Assert.True(sheet.panelUltimate.ShowFormulas);

        // Renaming: the field starts with the name, takes only name characters, Return confirms.
        stage.Click(Named(sheet, "RenameButton"), MouseButton.Left);
        stage.Step(2);
        Assert.True(sheet.IsRenaming);
        Assert.True(stage.Main.userIsTyping);
        var field = Named(sheet, "NameField").GetComponent<InputField>()!;
        Assert.Equal(shown.name, field.Text);
        // Emptied first so that the typed text is all the field holds, not an addition to the old
        // name.
        field.Text = "";
        // The field drops the angle brackets one by one and keeps the letter between them, so
        // "Bo<b>rin" becomes "Bobrin" and not "Borin".
        Type(stage, "Bo<b>rin");
        Assert.Equal("Bobrin", field.Text);
        Press(stage, KeyCode.Return);
        Assert.False(sheet.IsRenaming);
        Assert.False(stage.Main.userIsTyping);
        // The confirmed name has to reach the dwarf itself and also the texts already drawn on the
        // sheet and the card, without reopening either.
        Assert.Equal("Bobrin", shown.name);
        Assert.Equal("Bobrin", sheet.dwarfNameTMP.Text);
        Assert.Equal("Bobrin", card.nameText!.Text);
        Assert.Contains("Bobrin", DwarfTooltipText.Title(shown), StringComparison.Ordinal);

        // Unequipping through the card puts the item back in the grid and redraws the sheet.
        var slot = shown.items.ContainsKey(SlotKey.Helmet) ? DetailsScript.EquipmentType.Helmet : DetailsScript.EquipmentType.MainHand;
        var worn = slot == DetailsScript.EquipmentType.Helmet ? shown.items[SlotKey.Helmet] : shown.items.GetValueOrDefault(SlotKey.WeaponMainhand) ?? shown.items[SlotKey.Shield];
        sheet.OnItemUnequipRequested(slot);
        // Checked on both sides, so an item that was lost or that stayed on the dwarf as well
        // would fail.
        Assert.DoesNotContain(worn, shown.items.Values);
        Assert.Contains(worn, stage.Main.playerItems);
        Assert.Null((slot == DetailsScript.EquipmentType.Helmet ? sheet.detailsHelmet : sheet.detailsMainHand)!.item);

        stage.Click(Named(sheet, "CloseButton"), MouseButton.Left);
        Assert.False(sheet.GameObject.ActiveSelf);
        Assert.Equal(Color.White, card.ExpBorderColor);
    }

    /// <summary>
    /// Opens the rename window three times on one dwarf. The first round types a name and cancels,
    /// the second confirms with nothing entered, the third confirms a name that is refused; after
    /// the second and third the old name must still stand.
    /// </summary>
    [Fact]
    public void Cancelling_keeps_the_name_and_a_later_confirm_without_input_keeps_it_too()
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet(stage);
        var shown = stage.Card(0).dwarf!;
        string name = shown.name;
        stage.Card(0).ShowDetails();
        sheet.OpenNewNameWindow();
        stage.Step(2);
        sheet.ReadStringNameInput("Thrainsson");
        sheet.NewNameCancel();
        sheet.OpenNewNameWindow();
        stage.Step(2);
        // If the cancelled "Thrainsson" were still pending from the first round, this confirm
        // would apply it.
        sheet.NewNameOK();
        Assert.Equal(name, shown.name);
        // Too short in English.
        sheet.OpenNewNameWindow();
        stage.Step(2);
        // Two characters are refused here, while the six of "Bobrin" pass in the test above.
        sheet.ReadStringNameInput("Bo");
        sheet.NewNameOK();
        Assert.Equal(name, shown.name);
    }

    [Fact]
    public void A_saved_name_holding_markup_shows_as_typed_on_the_sheet_the_card_and_the_tooltip()
    {
        // The name is written straight into the clan while the stage is being set up, so it never
        // passes the rename field, which would have dropped the brackets.
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.playerDwarfs[0].name = "<color=red>Bor";
        });
        var card = stage.Panel.uIDwarfs.First(c => c.dwarf?.name == "<color=red>Bor");
        card.ShowDetails();
        var sheet = Sheet(stage);
        // With rich text off the label shows the tag as plain characters instead of colouring the
        // rest of the name.
        Assert.False(sheet.dwarfNameTMP!.RichTextEnabled);
        Assert.Equal("<color=red>Bor", sheet.dwarfNameTMP.PlainText);
        Assert.Equal("<color=red>Bor", card.nameText!.PlainText);
        // The tooltip's title does go through the rich text parser, so the name must be escaped
        // there; parsing it has to give back the tag as readable text.
        Assert.Equal("<color=red>Bor", RichTextParser.Parse(DwarfTooltipText.Title(card.dwarf!), true).PlainText);
    }

    [Fact]
    public void A_two_handed_axe_is_drawn_in_the_main_hand_and_as_a_faded_ghost_in_the_off_hand()
    {
        using var stage = new InventoryStage(Midrun());
        var card = stage.Card(0);
        var dwarf = card.dwarf!;
        var axe = Item("Wooden Bow");
        // Guards the premise: the bow stands in for any two-handed item, and what counts is the
        // "(2H)" in its type.
        Assert.Contains("(2H)", axe.type, StringComparison.Ordinal);
        // Shield and off hand are cleared so that nothing really worn competes for the off hand
        // square. The items are changed before the sheet opens, because it is drawn from them at
        // that moment.
        dwarf.items.Remove(SlotKey.Shield);
        dwarf.items.Remove(SlotKey.WeaponOffhand);
        dwarf.items[SlotKey.WeaponMainhand] = axe;
        card.ShowDetails();
        var sheet = Sheet(stage);
        Assert.Same(axe, sheet.detailsMainHand!.item);
        Assert.False(sheet.detailsMainHand.IsGhost);
        Assert.Equal(Color.White, sheet.detailsMainHand.spriteImage!.Color);
        // Both squares hold the same item object; only the ghost flag, the half transparent
        // picture and the border tell the copy from the real one.
        Assert.Same(axe, sheet.detailsOffHand!.item);
        Assert.True(sheet.detailsOffHand.IsGhost);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), sheet.detailsOffHand.spriteImage!.Color);
        Assert.Equal(DetailsSingleItem.GhostBorder, sheet.detailsOffHand.borderImage!.Color);
        Assert.Equal(sheet.detailsOffHand.BorderSheet.Entry("empty"), sheet.detailsOffHand.borderImage.Sprite);
    }

    [Fact]
    public void Hovering_marks_one_stat_line_at_a_time_and_nothing_reacts_while_the_rename_window_is_open()
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet(stage);
        stage.Card(0).ShowDetails();
        stage.Click(Named(sheet, "TabDetails"), MouseButton.Left);
        Assert.True(sheet.detailsPanel!.ActiveSelf);
        var main = sheet.mainStatsTextTMP!;
        // Turns a link's place in the text layout into a world point. The link's index finds its
        // piece, and the piece's centre is taken as a share of the text's rectangle. Layout y
        // grows downwards from the top edge and world y upwards, hence the subtraction. For
        // example, a centre of (50, 20) in a 200 by 100 rectangle with corners (100, 100) and
        // (500, 300) gives (200, 260).
        Vector2 LineAt(string id)
        {
            int index = main.Links.ToList().FindIndex(l => l.Id == id);
            var piece = main.Layout.Pieces.First(p => p.Style.Link == index);
            var corners = main.RectTransform.GetWorldCorners();
            var size = main.RectTransform.Rect;
            return new Vector2(corners[0].X + piece.Box.Center.X / size.Width * (corners[2].X - corners[0].X),
                corners[1].Y - piece.Box.Center.Y / size.Height * (corners[1].Y - corners[0].Y));
        }
        void HoverAt(Vector2 at)
        {
            // Both frames carry the position, so the pointer is still on the line when the second
            // step runs.
            stage.Run.QueueInput(new InputFrame { MousePosition = at }, new InputFrame { MousePosition = at });
            stage.Step(2);
        }
        HoverAt(LineAt("health"));
        Assert.Contains("<mark=#aaaaaa70><link=\"health\">", main.Text, StringComparison.Ordinal);
        Assert.True(sheet.tooltipInfo!.GameObject.ActiveSelf);
        Assert.Equal(LocalizationManager.Require().GetLocalizedString("Classes and Stats", "health description"), sheet.tooltipInfo.Text);
        HoverAt(LineAt("range"));
        // Exactly one mark may remain, so moving to "range" has to take the mark off "health".
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(main.Text, "<mark="));
        Assert.Contains("<mark=#aaaaaa70><link=\"range\">", main.Text, StringComparison.Ordinal);
        HoverAt(new Vector2(5f, 5f));
        Assert.DoesNotContain("<mark", main.Text, StringComparison.Ordinal);
        Assert.False(sheet.tooltipInfo.GameObject.ActiveSelf);

        sheet.OpenNewNameWindow();
        stage.Step(2);
        // The same spot that marked the line earlier must now leave it alone, because the rename
        // window is open.
        HoverAt(LineAt("health"));
        Assert.DoesNotContain("<mark", main.Text, StringComparison.Ordinal);
        sheet.NewNameCancel();
    }

    [Fact]
    public void Hovering_a_tag_with_the_mouse_explains_it_without_marking_it()
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet(stage);
        stage.Card(0).ShowDetails();
        var panel = sheet.panelAutoAttack!;
        var text = panel.textAbilityDescription!;
        Assert.NotEmpty(text.Links);
        string before = text.Text;
        // Calls the highlight directly for the first link. The text must stay exactly as it was,
        // while the tooltip opens with that tag's localized description.
        panel.HighlightLink(text, 0);
        Assert.Equal(before, text.Text);
        Assert.True(sheet.tooltipInfo!.GameObject.ActiveSelf);
        Assert.Contains(LocalizationManager.Require().GetLocalizedString("Classes and Stats", text.Links[0].Id), sheet.tooltipInfo.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void With_a_gamepad_a_link_list_entered_from_below_starts_at_its_last_link_and_moving_down_from_there_leaves_it()
    {
        using var stage = new InventoryStage(Midrun());
        var sheet = Sheet(stage);
        stage.Card(0).ShowDetails();
        stage.Step(2);
        sheet.NavigationButtonClicked("Details");
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        stage.Step(2);
        var text = sheet.secondaryStatsTextTMP!;
        var links = text.GetComponent<StatLinkSelectable>()!;
        int last = text.Links.Count - 1;
        // The direction has to be given before the object is selected, because selecting it picks
        // the starting link: coming in upwards means starting at the last one.
        links.EnteredBy(MoveDirection.Up);
        EventSystem.Current!.SetSelectedGameObject(links.GameObject);
        Assert.Same(links.GameObject, EventSystem.Current.CurrentSelectedGameObject);
        Assert.Contains("<mark", text.Text, StringComparison.Ordinal);
        Assert.Equal(last, links.LinkIndex);
        Assert.Contains("<mark=#aaaaaa70><link=\"" + text.Links[last].Id + "\">", text.Text, StringComparison.Ordinal);

        // With three links the index goes from 2 to 1, back to 2, and the third move finds no link
        // below. The selection then passes to another element, the index becomes -1 and the mark
        // disappears.
        links.OnMove(new AxisEventData(EventSystem.Current) { MoveDir = MoveDirection.Up });
        Assert.Equal(last - 1, links.LinkIndex);
        links.OnMove(new AxisEventData(EventSystem.Current) { MoveDir = MoveDirection.Down });
        Assert.Equal(last, links.LinkIndex);
        links.OnMove(new AxisEventData(EventSystem.Current) { MoveDir = MoveDirection.Down });
        Assert.NotSame(links.GameObject, EventSystem.Current.CurrentSelectedGameObject);
        Assert.Equal(-1, links.LinkIndex);
        Assert.DoesNotContain("<mark", text.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Seeded_random_input_over_the_open_sheet_raises_nothing_and_leaves_every_dwarf_named()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow"));
        var sheet = Sheet(stage);
        stage.Card(0).ShowDetails();
        stage.Step(2);
        var corners = sheet.GetComponent<RectTransform>()!.GetWorldCorners();
        uint state = 54;
        // A xorshift generator with a fixed seed, so each run plays the same input and a failure
        // can be repeated. The state must not start at zero, which these shifts would never leave.
        // The unsigned remainder keeps results from 0 to bound - 1.
        int Next(int bound)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)bound);
        }
        KeyCode[] keys = [KeyCode.Q, KeyCode.E, KeyCode.Return, KeyCode.Escape, KeyCode.Backspace, KeyCode.LeftAlt];
        string[] typed = ["a", "Ø", "<", "'", "9", "龍", " "];
        for (int i = 0; i < 400; i++)
        {
            // The factors run from 0 to 0.999, so the pointer stays within the sheet's rectangle.
            var at = new Vector2(corners[0].X + Next(1000) / 1000f * (corners[2].X - corners[0].X), corners[0].Y + Next(1000) / 1000f * (corners[2].Y - corners[0].Y));
            var frame = new InputFrame { MousePosition = at };
            // Draws of 3 and 4 match no case, so those rounds only move the pointer.
            switch (Next(5))
            {
                case 0: frame.MouseButtons.Add(MouseButton.Left); break;
                case 1: frame.Keys.Add(keys[Next(keys.Length)]); break;
                case 2: frame.TypedText = typed[Next(typed.Length)]; break;
            }
            stage.Run.QueueInput(frame, new InputFrame { MousePosition = at });
            stage.Step(2);
            // A random click or key may close the sheet. It is reopened from the first card that
            // has a dwarf, otherwise the remaining rounds would miss it.
            if (!sheet.GameObject.ActiveSelf && stage.Panel.uIDwarfs.FirstOrDefault(c => c.dwarf is not null) is { } card)
                card.ShowDetails();
        }
        // Renames may have happened along the way, but none may leave a name empty or let a "<"
        // from the typed characters into it.
        Assert.All(stage.Main.playerDwarfs, d => Assert.True(d.name.Length > 0 && !d.name.Contains('<', StringComparison.Ordinal), d.name));
    }
}
