using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Tests.Orvik;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.Tests.UI.Screens;

/// <summary>
/// A rich-text line with links side by side: the one under the pointer takes the hover colour, the one
/// left gets its own colour back, and a click hands the link's id to the platform, which opens only web
/// addresses.
/// </summary>
public sealed class LinkHoverTests : IDisposable
{
    private static readonly string[] Ids = ["https://example.org/guide", "file:///etc/passwd", "calc.exe", "../saves/slot1"];

    private readonly OrvikUiStage ui = new();
    private readonly TextLabel label;
    private readonly OnHoverTMP hover;

    public LinkHoverTests()
    {
        var rect = ui.Rect("Line", new Vector2(700f, 500f), new Vector2(800f, 40f));
        label = rect.GameObject.AddComponent<TextLabel>();
        label.FontSize = 20f;
        label.Color = Color.White;
        label.Text = string.Join(" ", Ids.Select((id, i) => $"<link=\"{id}\">link{i}</link>"));
        hover = rect.GameObject.AddComponent<OnHoverTMP>();
        ui.Runner.Step();
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void Moving_from_one_link_straight_onto_the_next_restores_the_first_before_colouring_the_second()
    {
        PointAt(LinkPoint(0));
        Assert.Equal(0, hover.pCurrentLink);
        Assert.Equal(hover.hoverColor, LinkColour(0));

        PointAt(LinkPoint(1));
        Assert.Equal(1, hover.pCurrentLink);
        Assert.Equal(Color.White, LinkColour(0));
        Assert.Equal(hover.hoverColor, LinkColour(1));

        // Between two links, then off the label: nothing stays lit.
        PointAt(LinkPoint(1) + new Vector2(30f, 0f));
        Assert.False(hover.isLinkHighlighted);
        Assert.Equal(Color.White, LinkColour(1));
        PointAt(LinkPoint(0) + new Vector2(0f, 200f));
        Assert.Equal(-1, hover.pCurrentLink);
    }

    [Fact]
    public void Without_the_colour_change_the_link_is_tracked_but_keeps_its_colour()
    {
        hover.doesColorChangeOnHover = false;
        PointAt(LinkPoint(2));
        Assert.Equal(2, hover.pCurrentLink);
        Assert.Equal(Color.White, LinkColour(2));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void A_click_opens_a_web_address_and_refuses_and_logs_anything_else(int link, bool opened)
    {
        var links = (HeadlessLinkOpener)PlatformServices.Links;
        using var log = Log.Capture();

        hover.OnPointerClick(new PointerEventData(ui.Events) { Position = LinkPoint(link) });

        Assert.Equal(opened ? [new Uri(Ids[0])] : [], links.Opened);
        Assert.Equal(!opened, log.Contains(LogLevel.Warning, $"Refused to open link \"{Ids[link]}\""));
    }

    private void PointAt(Vector2 screen)
    {
        ui.Runner.QueueInput(new InputFrame { MousePosition = screen });
        ui.Runner.Step();
    }

    private Color LinkColour(int link) => label.ColorOf(label.Layout.Pieces.First(p => p.Style.Link == link));

    // The middle of a link's first piece, from the label's top-left corner (300, 520) on the screen.
    private Vector2 LinkPoint(int link)
    {
        var box = label.Layout.Pieces.First(p => p.Style.Link == link).Box;
        return new Vector2(300f + box.X + box.Width / 2f, 520f - (box.Y + box.Height / 2f));
    }
}
