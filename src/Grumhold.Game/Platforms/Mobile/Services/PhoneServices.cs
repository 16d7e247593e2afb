using Grumhold.Engine;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The phone's own services in one place: its game service, display sleep, store review and media
/// store, and the signals the phone sends when the app goes to the background or loses the focus. A
/// phone host puts its own in once it has made the engine; until then (and on every desktop, which
/// never asks) stand-ins answer that nothing is there. They belong to the running engine.
/// </summary>
public static class PhoneServices
{
    private static Services Current => EngineState.Current.Get<Services>();

    public static IGameService GameService
    {
        get => Current.gameService ??= new OfflineGameService();
        set => Current.gameService = value;
    }

    public static IDisplaySleep DisplaySleep
    {
        get => Current.displaySleep ??= new NoPhoneServices();
        set => Current.displaySleep = value;
    }

    public static IReviewService Review
    {
        get => Current.review ??= new NoPhoneServices();
        set => Current.review = value;
    }

    public static IMediaStore MediaStore
    {
        get => Current.mediaStore ??= new NoPhoneServices();
        set => Current.mediaStore = value;
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public static event Action<bool>? ApplicationPaused
    {
        add => Current.paused += value;
        remove => Current.paused -= value;
    }

    /// <summary>The app gained (true) or lost (false) the focus.</summary>
    public static event Action<bool>? ApplicationFocusChanged
    {
        add => Current.focus += value;
        remove => Current.focus -= value;
    }

    /// <summary>What the phone host calls when the system pauses or resumes the app.</summary>
    public static void RaiseApplicationPaused(bool paused) => Current.paused?.Invoke(paused);

    public static void RaiseApplicationFocusChanged(bool focused) => Current.focus?.Invoke(focused);

    private sealed class Services
    {
        public IGameService? gameService;
        public IDisplaySleep? displaySleep;
        public IReviewService? review;
        public IMediaStore? mediaStore;
        public Action<bool>? paused;
        public Action<bool>? focus;
    }
}
