/*
 * Checks the title's round buttons, popouts and banners on a headless TitleStage, with objects
 * looked up by name. Tests press buttons directly, tap keys, queue pad frames or step long
 * stretches of time, then look at what is active, selected or logged. Language switches and queued
 * input need stepped frames before their effect is checked, whereas a direct Press is in places
 * checked at once. Escape and pad B close whatever popout is open, and the tests watch
 * Application.QuitRequested to see that the same press does not also ask to quit.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.TitleScene;

/// <summary>
/// The title's round buttons, panels and banners: the parts that follow the language, the credits'
/// roll and its ways out, the patch notes, the banners' turns, the keys and the pad, and a storm of
/// random input over the whole title.
/// </summary>
public sealed class TitleButtonsTests
{
    private const string Page = "https://example.org/";

    [Fact]
    public void A_language_switch_re_adjusts_the_community_icon_the_title_art_and_the_wiki_banner_at_once_and_hidden_buttons_stay_hidden()
    {
        using var stage = new TitleStage();
        // Addresses are filled in before anything is shown, because a link button without one
        // keeps itself hidden.
        var community = stage.Find<ButtonCommunityTitle>("CommunityButton");
        (community.chatAddress, community.groupAddress) = (Page + "chat", Page + "group");
        var forum = stage.Find<ButtonReddit>("ForumButton");
        forum.forumAddress = Page + "forum";
        var phone = stage.Find<ButtonMobile>("PhoneButton");
        phone.pageAddress = Page + "phone";
        var wikis = (China: stage.Find<ProductBanner>("WikiBannerChina"), Global: stage.Find<ProductBanner>("WikiBannerGlobal"));
        wikis.China.bannerURL = Page + "wiki-cn";
        wikis.Global.bannerURL = Page + "wiki";
        foreach (var shown in new[] { community.GameObject, forum.GameObject, phone.GameObject })
            shown.SetActive(true);
        // Switching the parent off and on makes the banners set themselves up again, now with the
        // addresses given above.
        stage.Named("Banners").SetActive(false);
        stage.Named("Banners").SetActive(true);
        stage.Step(3);
        var logo = stage.Named("Title").GetComponent<RectTransform>()!;
        // The English size is kept as the yardstick: Chinese halves it, so 800 by 300 would become
        // 400 by 150, and the return to English must restore it exactly.
        var english = logo.SizeDelta;
        Assert.Equal(TitleSceneBuilder.ChatIcon, community._iconImage!.Text);
        Assert.True(forum.GameObject.ActiveSelf && phone.GameObject.ActiveSelf);

        // Chinese swaps the chat icon for the group icon and the global wiki banner for the
        // Chinese one, and hides the forum and phone buttons.
        LocalizationManager.Require().SetLanguage("zh-Hans");
        stage.Step(1);
        Assert.Equal(TitleSceneBuilder.GroupIcon, community._iconImage.Text);
        Assert.Equal(english * 0.5f, logo.SizeDelta);
        Assert.True(wikis.China.GameObject.ActiveSelf);
        Assert.False(wikis.Global.GameObject.ActiveSelf);
        Assert.False(forum.GameObject.ActiveSelf);
        Assert.False(phone.GameObject.ActiveSelf);

        LocalizationManager.Require().SetLanguage("en");
        stage.Step(1);
        Assert.Equal(TitleSceneBuilder.ChatIcon, community._iconImage.Text);
        Assert.Equal(english, logo.SizeDelta);
        Assert.True(wikis.Global.GameObject.ActiveSelf);
        Assert.False(wikis.China.GameObject.ActiveSelf);
        // A button that hid itself runs no frames: it comes back only with the next title.
        Assert.False(forum.GameObject.ActiveSelf);
        Assert.False(phone.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_link_buttons_without_an_address_stay_hidden_and_a_link_opens_only_as_a_web_page()
    {
        using var stage = new TitleStage();
        // ActiveInHierarchy is checked and not ActiveSelf, so a button also counts as hidden when
        // its parent is off.
        foreach (var name in new[] { "CommunityButton", "ForumButton", "PhoneButton", "ProductBanner1", "WikiBannerGlobal" })
            Assert.False(stage.Named(name).ActiveInHierarchy, name);

        var forum = stage.Find<ButtonReddit>("ForumButton");
        // A file address must be refused. Both presses share one log, so the single "Open link"
        // entry below shows that this one opened nothing.
        forum.forumAddress = "file:///etc/passwd";
        forum.Press();
        forum.forumAddress = Page + "forum";
        forum.Press();

        Assert.Single(stage.Logged, m => m.StartsWith("Open link: ", StringComparison.Ordinal));
        Assert.Contains("Open link: " + Page + "forum", stage.Logged);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("pad")]
    [InlineData("end of the roll")]
    public void The_credits_roll_and_close_by_Escape_B_or_their_end_bringing_the_title_and_the_light_back(string way)
    {
        using var stage = new TitleStage();
        stage.Step(200);
        var light = GameObject.FindObjectOfType<Light2D>()!;
        var credits = stage.Named("CreditsPopout");
        stage.Find<ButtonCreditsTitle>("CreditsButton").Press();
        stage.Step(90);

        Assert.True(credits.ActiveSelf);
        foreach (var name in new[] { "Title", "StartButton", "RoundButtons", "Tagline" })
            Assert.False(stage.Named(name).ActiveSelf, name + " shows during the credits");
        // The last argument is the number of decimals compared, so the light may still be a hair
        // away from its dimmed value.
        Assert.Equal(RollingCredits.DimmedLight, light.Intensity, 2);
        var roll = credits.GetComponent<RollingCredits>()!;
        // After 90 frames the roll has visibly moved but is far from its end, so the close that
        // follows is due to the chosen way out.
        Assert.InRange(roll.Progress, 0.03f, 0.1f);
        // The close button takes the selection, so keys and pad act on the credits and not on the
        // hidden title.
        Assert.Same(stage.Named("CloseCredits"), EventSystem.Current!.CurrentSelectedGameObject);

        switch (way)
        {
            case "escape":
                stage.Tap(KeyCode.Escape);
                break;
            case "pad":
                stage.Press(GamepadButton.B);
                break;
            default:
                // 144 steps of a quarter second make 36 seconds, long enough for the roll to reach
                // its end and close by itself.
                stage.Step(4 * 36, 0.25);
                break;
        }

        Assert.False(credits.ActiveSelf);
        foreach (var name in new[] { "Title", "StartButton", "RoundButtons", "Tagline" })
            Assert.True(stage.Named(name).ActiveSelf, name + " is back");
        Assert.Equal(1f, light.Intensity, 3);
        Assert.False(Application.QuitRequested, "the Escape that closed the credits also asked to quit");
        // Another 60 frames show that the credits stay closed.
        stage.Step(60);
        Assert.False(credits.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_patch_notes_open_by_themselves_while_unread_and_Escape_or_B_closes_them_without_quitting(bool pad)
    {
        using var stage = new TitleStage();
        var notes = stage.Named("PatchNotesPopout");
        Assert.True(notes.ActiveSelf);
        Assert.StartsWith("\n", notes.GetComponent<PatchNotes>()!.patchNoteText!.Text);
        // The text is framed by a leading line break and the ClearLastLine ending, with the notes
        // themselves in between.
        Assert.EndsWith(PatchNotes.ClearLastLine, notes.GetComponent<PatchNotes>()!.patchNoteText!.Text);
        Assert.Contains("What is new", notes.GetComponent<PatchNotes>()!.patchNoteText!.Text);

        if (pad)
            stage.Press(GamepadButton.B);
        else
            stage.Tap(KeyCode.Escape);
        Assert.False(notes.ActiveSelf);
        Assert.False(Application.QuitRequested);

        var button = stage.Find<ButtonPatchNotesTitle>("PatchNotesButton");
        // The button toggles: the first press opens the notes again although they have been read,
        // the second closes them.
        button.Press();
        Assert.True(notes.ActiveSelf);
        button.Press();
        Assert.False(notes.ActiveSelf);
    }

    [Fact]
    public void The_product_banners_take_turns_on_the_real_clock_and_stop_once_closed()
    {
        using var stage = new TitleStage();
        var banners = stage.Named("Banners").GetComponent<ProductBannerManager>()!;
        banners.productBanner1!.bannerURL = Page + "one";
        banners.productBanner2!.bannerURL = Page + "two";
        // A change of language adjusts the banners afresh, now that they have pages.
        LocalizationManager.Require().SetLanguage("de");
        stage.Step(2);
        Assert.True(banners.productBanner1.GameObject.ActiveSelf);
        // Scaled time now stands still, so the banners can only take turns if they count real
        // time.
        Time.TimeScale = 0f;

        // 41 steps of a quarter second make 10.25 seconds, just past a ten-second turn. The next
        // 40 steps add another ten seconds and bring the first banner back.
        stage.Step(4 * 10 + 1, 0.25);
        Assert.False(banners.productBanner1.GameObject.ActiveSelf);
        Assert.True(banners.productBanner2.GameObject.ActiveSelf);
        stage.Step(4 * 10, 0.25);
        Assert.True(banners.productBanner1.GameObject.ActiveSelf);

        banners.SetClosed();
        // 25 seconds cover more than two turns, so a timer still running after the close would
        // have shown a banner again.
        stage.Step(4 * 25, 0.25);
        Assert.False(banners.productBanner1.GameObject.ActiveSelf);
        Assert.False(banners.productBanner2.GameObject.ActiveSelf);
        // The time scale is static and would otherwise stay at zero after this test.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Keys_and_the_pad_reach_every_round_button_from_the_start_button_and_hovering_names_a_button()
    {
        using var stage = new TitleStage();
        // The unread patch notes open by themselves; closing them lets the start button hold the
        // selection.
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Step(2);
        var events = EventSystem.Current!;
        Assert.Same(stage.Title.startButton!.GameObject, events.CurrentSelectedGameObject);
        var round = new[] { "SettingsButton", "CreditsButton", "PatchNotesButton", "ExitButton" };

        var reached = new HashSet<string>();
        stage.Tap(KeyCode.DownArrow);
        // Each name is recorded before the next tap. Three lefts reach the row's left end from any
        // of its four buttons, and three rights then cross it; the fourth right only lets the last
        // button be recorded.
        foreach (var key in new[] { KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow })
        {
            reached.Add(events.CurrentSelectedGameObject!.Name);
            stage.Tap(key);
        }
        // Superset asks that every round button was reached and allows other names besides them.
        Assert.Superset(round.ToHashSet(), reached);
        var label = events.CurrentSelectedGameObject!.GetComponent<TitleIconButton>()!.buttonTextObject!;
        Assert.True(label.ActiveSelf, "the selected button names itself");

        stage.Tap(KeyCode.UpArrow);
        Assert.Equal("StartButton", events.CurrentSelectedGameObject!.Name);

        reached.Clear();
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        // The stick is held down for 20 frames and then centred, which must lead from the start
        // button to the row just as the arrow key did.
        stage.Run.QueueInput(InputFrames.Repeat(20, () => InputFrames.Pad(new Vector2(0f, -1f))));
        stage.Step(20);
        stage.Run.QueueInput(InputFrames.Pad());
        stage.Step(10);
        foreach (float x in new[] { -1f, -1f, -1f, 1f, 1f, 1f, 1f })
        {
            reached.Add(events.CurrentSelectedGameObject!.Name);
            // Four frames of push and one at rest are queued, and twelve are stepped, so the stick
            // is centred again before the next push and each push counts as a new one.
            stage.Run.QueueInput(InputFrames.Repeat(4, () => InputFrames.Pad(new Vector2(x, 0f))).Append(InputFrames.Pad()).ToArray());
            stage.Step(12);
        }
        Assert.Superset(round.ToHashSet(), reached);
    }

    [Fact]
    public void A_seeded_storm_of_pointer_key_and_pad_input_over_the_title_raises_nothing()
    {
        using var stage = new TitleStage();
        stage.Step(200);
        // The fixed seed makes the storm repeatable, so a failure can be played again with the
        // same input.
        var storm = new RandomInput(62, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Stick | RandomInputKinds.Key | RandomInputKinds.Wheel)
        {
            Keys = [KeyCode.Escape, KeyCode.Return, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow],
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            Rest = (1, 4),
        };

        // The run buttons leave the title for the map, which ends the storm.
        // Each quit request goes to the quit check as the host hands it on; a confirmed one ends the storm.
        var outcome = InputStorm.Play(stage.Run, storm, 1500,
            stop: () => stage.Run.Scenes.Loaded.All(scene => scene.Name != SceneBuildList.TitleScene) || (Application.QuitRequested && Application.ConfirmQuit()));

        // Ending early through the stop condition is no failure; only errors raised along the way
        // are.
        Assert.Empty(outcome.Errors);
    }
}
