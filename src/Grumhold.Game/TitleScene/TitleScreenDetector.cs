using Grumhold.Engine;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The title scene's marker: while it is active the title screen shows, and the phones count no play
/// time then.
/// </summary>
public sealed class TitleScreenDetector : Behaviour
{
    public static bool IsInTitleScreen => EngineState.Current.Get<Marker>().showing;

    protected override void OnEnable() => EngineState.Current.Get<Marker>().showing = true;

    protected override void OnDisable() => EngineState.Current.Get<Marker>().showing = false;

    private sealed class Marker
    {
        public bool showing;
    }
}
