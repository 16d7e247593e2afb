using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>A selectable that counts its clicks.</summary>
internal class ClickProbe : RewiredSelectable
{
    public int Clicks { get; private set; }

    protected override void SymbolClicked() => Clicks++;
}

/// <summary>A selectable with a long-press action of its own.</summary>
internal class LongPressProbe : ClickProbe
{
    public int LongPresses { get; private set; }

    protected override void SymbolLongPressed() => LongPresses++;
}

/// <summary>Derives from a class with a long-press action without overriding it again.</summary>
internal sealed class InheritedLongPressProbe : LongPressProbe;
