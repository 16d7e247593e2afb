using Grumhold.Engine.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>One card of the cloud conflict prompt: a title, a short description of its run, and a click that keeps that run.</summary>
public sealed class MobileSaveGameDisplay : IconButton
{
    public TextLabel? _title;
    public TextLabel? _description;

    public event Action? Clicked;

    public void SetTitle(string title)
    {
        if (_title is not null)
            _title.Text = title;
    }

    public void SetDescription(string description)
    {
        if (_description is not null)
            _description.Text = description;
    }

    protected override void CreateTooltipText() => _tooltipText = "";

    protected override void SymbolClicked() => Clicked?.Invoke();
}
