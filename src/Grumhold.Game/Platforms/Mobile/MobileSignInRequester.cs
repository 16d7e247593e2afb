using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The sign-in button: a press signs in, or shows the achievements when signed in. It refreshes at
/// each sign-in and focus change; how it shows the state is the screen's.
/// </summary>
public sealed class MobileSignInRequester : Behaviour
{
    public RewiredButton? _exposedButton;
    public CanvasGroup? _canvasGroup;

    private bool subscribed;

    /// <summary>Whether the player was signed in at the last refresh.</summary>
    public bool ShowsSignedIn { get; private set; }

    protected override void Start()
    {
        MobileHandler.OnLoginSuccess += OnLoginDone;
        PhoneServices.ApplicationFocusChanged += ApplicationOnfocusChanged;
        subscribed = true;
        UpdateText();
    }

    protected override void OnEnable() => _exposedButton?.OnClick.AddListener(OnButtonPressed);

    protected override void OnDisable() => _exposedButton?.OnClick.RemoveListener(OnButtonPressed);

    protected override void OnDestroy()
    {
        if (!subscribed)
            return;
        MobileHandler.OnLoginSuccess -= OnLoginDone;
        PhoneServices.ApplicationFocusChanged -= ApplicationOnfocusChanged;
    }

    public void OnButtonPressed()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.SignInOrShowAchievements();
    }

    public void OnSocialStatusChanged(bool obj) => UpdateText();

    private void OnLoginDone() => UpdateText();

    private void ApplicationOnfocusChanged(bool obj) => UpdateText();

    private void UpdateText() => ShowsSignedIn = MainManager.PlatformHandler is MobileHandler phone && phone.IsAuthenticated();
}
