using Grumhold.Engine;
using Grumhold.Game.UI;

namespace Grumhold.Game.Developer.Samples;

/// <summary>The sample's icon button: its tooltip names its hotkey, and a click or the hotkey says so in the log.</summary>
public sealed class UiSampleIconButton : IconButtonGeneric
{
    protected override void SymbolClicked() => Log.Info($"UiSample: {Name} clicked");

    protected override void HotkeyPressed() => Log.Info($"UiSample: {Name} hotkey");

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        if (tooltip is { } shown && shown.GameObject.ActiveSelf)
            Log.Info($"UiSample: {Name} tooltip shown");
    }
}
