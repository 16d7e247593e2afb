/*
 * Opens the rune circle's summary window in a running hall and checks what its three text columns
 * hold and how paging, closing and pad control behave. Hall prepares the points, gems and save
 * slot, goes to the rune screen and makes the window print text keys. A test then lays runes or
 * clicks arms, opens the window and reads the columns back. The lookups for screen and window
 * search live game objects, so they need the rune screen loaded first and the stage still
 * undisposed.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.RuneCircleScreen;

/// <summary>The rune circle's summary: its pages, their lines and columns, opening and closing, against a text table whose texts are their keys.</summary>
public sealed class RuneSummaryTests
{
    /// <summary>
    /// The state is set in the callback handed to the stage, before GoTo opens the rune screen. The
    /// text lookup is replaced last, because the window can be found only once that screen is
    /// there. The caller owns the returned stage and disposes it with using.
    /// </summary>
    private static HallStage Hall(int total = 0, int gems = 0, EControlScheme scheme = EControlScheme.Mouse, bool english = false)
    {
        var hub = new HallStage(main =>
        {
            if (english)
            {
                // Real English texts come from the repository's own assets. Loading takes several
                // steps, so the stage is stepped until the manager reports ready, and the test
                // fails if 600 steps are not enough.
                LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
                Assert.True(EngineCore.RequireCurrent().StepUntil(() => LocalizationManager.Instance!.IsInitialized(), 600), "the text tables load");
            }
            // A run in a banner's slot, so what the circle saves has a slot to go to.
            main.saveSlotID = 1;
            var circle = RuneCircleManager.Require();
            // The three counters have to agree: Hall(total: 500) gives 500 points in total, 500
            // available and 0 invested.
            circle.totalRunePoints = total;
            circle.availableRunePoints = total;
            circle.investedRunePoints = 0;
            circle.canReset = true;
            SaveDataManager.Require().globalData.gems = gems;
        }, scheme);
        hub.GoTo(NavigationOption.Runes);
        Popout.Loc = key => key.Key;
        return hub;
    }

    private static RuneCircle Screen => RuneCircle.Instance!;

    /// <summary>
    /// The window is inactive while closed, so the search has to include inactive objects. Single
    /// throws if the scene holds none or more than one.
    /// </summary>
    private static SummaryPopout Popout => GameObject.FindObjectsOfType<SummaryPopout>(includeInactive: true).Single();

    private static RuneUpgradeButton Node(int id) => Screen.RuneUpgradeButtons.Single(n => n.id == id);

    private static RuneArm Arm(RuneArmProperty property) => Screen.RuneArms.Single(a => a.property == property);

    private static PointerEventData Click() => new(EventSystem.Current) { Button = MouseButton.Left };

    /// <summary>
    /// Goes through a click on the board's own summary button, so what that button does on opening,
    /// such as saving the arms, happens as well. It also serves to reopen the window after a
    /// closing.
    /// </summary>
    private static void Open(HallStage hub)
    {
        hub.Click(GameObject.FindObjectOfType<ButtonSummaryRunes>()!.GameObject.GetComponent<RectTransform>()!);
        Assert.True(Popout.GameObject.ActiveSelf);
    }

    private static (string Left, string Middle, string Right) Columns(SummaryPopout p) =>
        (p.infoLeftText!.Text, p.infoMiddleText!.Text, p.infoRightText!.Text);

    private static string[] Lines(SummaryPopout p) => Page(p).Split('\n');

    /// <summary>
    /// The columns are joined with nothing between them. That keeps the lines apart because a
    /// column that overflows into the next ends with its own line break.
    /// </summary>
    private static string Page(SummaryPopout p) => string.Concat(p.infoLeftText!.Text, p.infoMiddleText!.Text, p.infoRightText!.Text);

    // A slot of the board with the rune and its points, its arm full, as the screen holds them.
    private static void Lay(int slot, Rune rune, int points)
    {
        // The arm is set to 15 points, the amount at which a path counts as finished, so the arm's
        // own requirement does not stand in the way of the slot. The slot receives a new Rune
        // built from the argument, not the test's instance.
        Node(slot).runeArm!.SetInvestedPoints(15);
        Node(slot).SetInvestedPoints(points);
        Node(slot).runeSlot!.UpdateRune(new Rune(rune));
    }

    /// <summary>
    /// Rounds down as the page does: a scaled value of 7.9 would be listed as 7.
    /// </summary>
    private static int Value(Rune rune, int points, SecondaryStat stat) => (int)MathF.Floor(rune.GetScaledSecondaryStats(points)[stat]);

    [Fact]
    public void The_first_opening_on_an_empty_circle_shows_the_page_of_All_with_only_the_buffs_header_and_no_effects()
    {
        using var hub = Hall();
        Open(hub);
        Assert.Equal(Profession.All, Popout.CurrentProfession);
        Assert.Equal("<color=#808080>All</color>", Popout.titleText!.Text);
        Assert.Equal(("buffsOnUltimate\n  no effects", "", ""), Columns(Popout));
    }

    /// <summary>
    /// The circle starts with no rune points but 1000 gems, and three clicks on Strength and two
    /// each on Fortune and Wealth still have to count. Of the two bonuses listed, battleGoldGained
    /// carries a percent sign and extraStartGold a plain number.
    /// </summary>
    [Fact]
    public void Opening_saves_the_boards_arms_and_the_page_of_All_lists_them_with_percent_signs_for_the_listed_bonuses()
    {
        using var hub = Hall(gems: 1000);
        for (int i = 0; i < 3; i++)
            Arm(RuneArmProperty.Strength).OnPointerClick(Click());
        for (int i = 0; i < 2; i++)
        {
            Arm(RuneArmProperty.Fortune).OnPointerClick(Click());
            Arm(RuneArmProperty.Wealth).OnPointerClick(Click());
        }
        Open(hub);
        Assert.Equal(3, RuneCircleManager.Require().runeArmInvestments[RuneArmProperty.Strength]);
        // Slot 1 is the saveSlotID that Hall sets. Reading the save data beside the manager shows
        // that opening wrote the investments through, not just kept them in memory.
        Assert.Equal(3, SaveDataManager.Require().GetSlotRuneData(1, false, "").runeArmInvestments[RuneArmProperty.Strength]);
        Assert.Equal("Strength: +3\n\nbattleGoldGained: +4%\nextraStartGold: +200\n\nbuffsOnUltimate\n  no effects", Popout.infoLeftText!.Text);
    }

    [Fact]
    public void A_bonus_for_every_damage_type_is_listed_once_and_a_fire_only_one_with_the_prefix_of_fire()
    {
        using var hub = Hall();
        var offensive = RuneBoard.Slots.Where(s => s.Type == RuneType.Offensive).Select(s => s.Id).ToArray();
        var focus = RuneCircles.Rune("Focus", tier: 3);
        var fireFocus = RuneCircles.Rune("Focus", tier: 3, damageType: DamageType.Fire);
        Lay(offensive[0], focus, 2);
        Lay(offensive[1], fireFocus, 5);
        Open(hub);
        // Each rune is rounded down before the sum, so two runes worth 2.6 and 3.6 would give 5,
        // not 6. The fire line includes the general bonus, since that one applies to fire too,
        // while the general line leaves the fire rune out.
        int general = Value(focus, 2, SecondaryStat.critChance);
        int fire = general + Value(fireFocus, 5, SecondaryStat.critChance);
        Assert.Equal([$"critChance: +{general}%", $"Fire - critChance: +{fire}%"], Lines(Popout).Where(l => l.Contains("critChance", StringComparison.Ordinal)));
        // The last three lines are the blank separator and the empty buffs section, so neither
        // Focus rune may add an ultimate effect.
        Assert.Equal(["", "buffsOnUltimate", "  no effects"], Lines(Popout)[^3..]);
    }

    [Fact]
    public void Pages_wrap_both_ways_keep_their_place_across_closings_and_only_the_beastmaster_page_leaves_out_block_chance()
    {
        using var hub = Hall();
        var defensive = RuneBoard.Slots.First(s => s.Type == RuneType.Defensive).Id;
        var ultimate = RuneBoard.Slots.First(s => s.Type == RuneType.Ultimate && s.Tier >= 2).Id;
        Lay(defensive, RuneCircles.Rune("Block", tier: 3, profession: Profession.Knight), 3);
        Lay(ultimate, RuneCircles.Rune("Rage", tier: 3, profession: Profession.Knight), 1);
        Open(hub);
        var pages = new Dictionary<Profession, string>();
        // Each page is stored before moving on, so the first entry is All. Fourteen moves must end
        // on All again, and a page met twice would just overwrite its entry. The comparison below
        // also checks the order, as the dictionary lists its keys in the order they were added.
        for (int i = 0; i < 14; i++)
        {
            pages[Popout.CurrentProfession] = Page(Popout);
            Popout.InfoNext();
        }
        Assert.Equal(EnumNames<Profession>.Members, pages.Keys);
        Assert.Equal(Profession.All, Popout.CurrentProfession);
        // A beastmaster takes the knight's runes: the buff is his too, the block is not shown.
        Assert.Equal([Profession.Knight, Profession.Paladin], pages.Where(p => p.Value.Contains("blockChance", StringComparison.Ordinal)).Select(p => p.Key));
        // The two leading spaces matter: effects are indented below the buffs header, so this
        // matches the buff from Rage and not an unindented bonus of the same name.
        Assert.Equal([Profession.Knight, Profession.Paladin, Profession.Beastmaster], pages.Where(p => p.Value.Contains("  damageIncrease: +", StringComparison.Ordinal)).Select(p => p.Key));
        Assert.Contains("no effects", pages[Profession.Priest], StringComparison.Ordinal);

        // One step back from All lands on Beastmaster, the last profession, which proves the
        // backward wrap. The window is then closed on that page so that the reopening has a place
        // other than All to remember.
        Popout.InfoPrev();
        Assert.Equal(Profession.Beastmaster, Popout.CurrentProfession);
        Assert.StartsWith("<color=#8C4514>Beastmaster", Popout.titleText!.Text, StringComparison.Ordinal);
        hub.Click(Popout.Transform.Find("CloseButton")!.GameObject.GetComponent<RectTransform>()!);
        Assert.False(Popout.GameObject.ActiveSelf);
        Open(hub);
        Assert.Equal(Profession.Beastmaster, Popout.CurrentProfession);
        Assert.Equal(pages[Profession.Beastmaster], Page(Popout));
    }

    [Fact]
    public void Lines_fill_the_columns_by_fifteen_and_blank_lines_never_open_a_column_nor_follow_each_other()
    {
        using var hub = Hall();
        var popout = Popout;
        // Fills the empty page, whose header and "no effects" line move the line counter to 2.
        // Clearing the texts afterwards leaves that counter alone, so the numbering below starts
        // at 3.
        popout.UpdateInfo();
        foreach (var column in new[] { popout.infoLeftText!, popout.infoMiddleText!, popout.infoRightText! })
            column.Text = "";
        // The counter goes on from where the empty page ended, two lines in.
        for (int i = 3; i <= 31; i++)
        {
            popout.AddTextToSummary($"L{i}\n");
            if (i == 4)
            {
                // Of these two blank lines one is kept. The left column then holds 2 counted
                // lines, L3, L4, one blank and L5 to L14, which makes 15.
                popout.AddTextToSummary("\n");
                popout.AddTextToSummary("\n");
            }
            // The left column is full after L14, so this blank line would be the first of the
            // middle column and is dropped. L15 to L29 fill the middle with 15 lines, and L30 and
            // L31 go to the right.
            if (i == 14)
                popout.AddTextToSummary("\n");
        }
        var (left, middle, right) = Columns(popout);
        Assert.Equal("L3\nL4\n\n" + Lines(5, 14), left);
        Assert.Equal(Lines(15, 29), middle);
        Assert.Equal(Lines(30, 31), right);
    }

    [Fact]
    public void A_long_page_keeps_every_line_inside_its_column_at_every_window_shape()
    {
        using var hub = Hall(english: true);
        Popout.Loc = key => key.Localized();
        // Every slot holds a rune of its kind bound to a different element, so the page runs into the right column.
        var elements = EnumNames<DamageType>.Members;
        foreach (var row in RuneBoard.Slots)
        {
            // Skipping by the slot's id modulo 3 varies the runes between slots. Where too few
            // plain runes of that tier and type exist, the result is null and the slot stays
            // empty. The element cycles by id in the same way, and the plain rune is used if the
            // catalogue returns no bound one.
            var rune = RuneCircles.Catalogue.GetAllRunesOfTierAndType(row.Tier, row.Type)
                .Where(r => r.runeSubType == RuneSubType.None).Skip(row.Id % 3).FirstOrDefault();
            if (rune is not null)
                Lay(row.Id, RuneCircles.Catalogue.GetRune(rune.title, row.Type, row.Tier, Profession.All, elements[row.Id % elements.Count]) ?? rune, 5);
        }
        Open(hub);
        // Guards the test itself: a page that fitted into the left column would say little about
        // the layout.
        Assert.NotEqual("", Popout.infoMiddleText!.Text);
        TextServices.Measurer = new TrueTypeTextMeasurer();
        var findings = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var shape in new[] { new Vector2(1280, 720), new Vector2(1920, 1080), new Vector2(1080, 1350), new Vector2(2560, 1080) })
        {
            // The steps after each resize let the layout follow the new size before it is checked.
            // Findings from the four shapes are collected first, so one failure reports them
            // together.
            UiScreen.SetSize(shape);
            hub.Step(5);
            // The window lies over the board on purpose: only what is in it counts.
            foreach (string finding in LayoutCheck.Findings().Where(f => f.Split(" by ")[0].Contains(nameof(SummaryPopout), StringComparison.Ordinal)))
                findings.Add($"{shape.X}x{shape.Y}: {finding}");
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    /// <summary>
    /// Each press is followed by a Pad call without buttons, so the next A is a new press and not
    /// the old one held on. Next goes from All to Knight; two presses on Prev then go back over All
    /// to Beastmaster.
    /// </summary>
    [Fact]
    public void With_a_pad_the_arrows_page_and_B_closes_the_summary()
    {
        using var hub = Hall(scheme: EControlScheme.Gamepad);
        hub.Step(5);
        ButtonsOf().ButtonSummary();
        hub.Step(5);
        Assert.Equal("NextPageButton", EventSystem.Current!.CurrentSelectedGameObject?.Name);
        hub.Pad(2, buttons: GamepadButton.A);
        hub.Pad(2);
        Assert.Equal(Profession.Knight, Popout.CurrentProfession);
        hub.Pad(2, buttons: GamepadButton.DPadLeft);
        hub.Pad(2);
        Assert.Equal("PrevPageButton", EventSystem.Current!.CurrentSelectedGameObject?.Name);
        hub.Pad(2, buttons: GamepadButton.A);
        hub.Pad(2);
        hub.Pad(2, buttons: GamepadButton.A);
        hub.Pad(2);
        Assert.Equal(Profession.Beastmaster, Popout.CurrentProfession);
        hub.Pad(2, buttons: GamepadButton.B);
        hub.Pad(4);
        Assert.False(Popout.GameObject.ActiveSelf);
        // B has to close just the window; the rune circle behind it stays loaded.
        Assert.True(hub.Loaded.Contains(SceneBuildList.RuneCircleScene));
    }

    [Theory]
    [InlineData(EControlScheme.Mouse, 81ul)]
    [InlineData(EControlScheme.Gamepad, 82ul)]
    public void A_storm_of_input_over_the_open_summary_raises_nothing(EControlScheme scheme, ulong seed)
    {
        using var hub = Hall(total: 500, scheme: scheme);
        var storm = new RandomInput(seed, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad)
        {
            Screen = new Vector2(1920f, 1080f),
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            MouseButtons = [MouseButton.Left, MouseButton.Right],
            Rest = (1, 6),
        };
        // Capturing starts after the hall is built, so messages from its set-up are not judged. An
        // exception that is logged instead of thrown would not stop the loop, hence the check of
        // the entries at the end.
        using var log = Log.Capture();
        for (int frame = 0; frame < 1500 && hub.Loaded.Contains(SceneBuildList.RuneCircleScene); frame++)
        {
            // The random input can close the window, so it is opened at frame 0 and, if found
            // closed, again at 300, 600, 900 and 1200. The loop ends early if the input leaves the
            // rune circle.
            if (frame % 300 == 0 && !Popout.GameObject.ActiveSelf)
                ButtonsOf().ButtonSummary();
            hub.Run.QueueInput(storm.Next());
            hub.Step();
        }
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both ends are included: Lines(15, 29) gives 15 lines, each with its line break.
    /// </summary>
    private static string Lines(int from, int to) => string.Concat(Enumerable.Range(from, to - from + 1).Select(i => $"L{i}\n"));

    private static ButtonsRunes ButtonsOf() => GameObject.FindObjectOfType<ButtonsRunes>()!;
}
