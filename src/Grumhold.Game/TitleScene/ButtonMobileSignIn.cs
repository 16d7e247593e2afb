using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// The phone game service's button: signs in, or once signed in shows the achievements; its header says
/// which, and its icon is the platform's. Where the platform handler is not the phone's it does nothing.
/// </summary>
public sealed class ButtonMobileSignIn : TitleIconButton
{
    /// <summary>A platform's icon.</summary>
    public sealed record PlatformSpriteEntry(UiSpriteRef? _sprite, EPlatform _platform)
    {
        public UiSpriteRef? Sprite => _sprite;
        public EPlatform Platform => _platform;
    }

    public PlatformSpriteEntry[] _platformSpriteEntry = [];

    private Image? _image;
    private TextLabel? _text;
    private readonly Action loginHandler;

    public ButtonMobileSignIn() => loginHandler = UpdateHeader;

    // The base's creation work first, then its own parts: this one keeps its glyph.
    protected override void Awake()
    {
        base.Awake();
        _image = GameObject.GetComponentsInChildren<Image>(true).FirstOrDefault();
        _text = GameObject.GetComponentsInChildren<TextLabel>(true).FirstOrDefault();
        buttonTextObject?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MobileHandler.OnLoginSuccess += loginHandler;
        UpdateIcon();
        UpdateHeader();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MobileHandler.OnLoginSuccess -= loginHandler;
    }

    // It keeps the base's tooltip step, which has none to give.
    protected override void CreateTooltipText() => Log.Info("No tooltip text!");

    private void UpdateIcon()
    {
        if (_image is null)
            return;
        if (_platformSpriteEntry.FirstOrDefault(e => e.Platform == MainManager.CurrentPlatform) is { } entry)
            _image.Sprite = entry.Sprite;
    }

    private void UpdateHeader()
    {
        if (MainManager.PlatformHandler is not MobileHandler phone || _text is null)
            return;
        _text.Text = (phone.IsAuthenticated() ? MobileTexts.Achievements : MobileTexts.SignIn).Localized();
    }

    protected override void SymbolClicked()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.SignInOrShowAchievements();
    }
}
