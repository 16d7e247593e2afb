using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>A line of the title's playtest builds that shows a message and fades away over 5 s; silent in release builds.</summary>
public sealed class DisplayInfoText : Behaviour
{
    public const float FadeSeconds = 5f;

    private CanvasGroup? _canvasGroup;
    private TextLabel? _infoText;

    protected override void Awake()
    {
        _canvasGroup = GameObject.GetComponent<CanvasGroup>();
        _infoText = GameObject.GetComponent<TextLabel>();
    }

    /// <summary>Shows the "Main Menu" text of a key, fading out; only in playtest builds.</summary>
    public void DisplayText(string text) => DisplayText(text, MainManager.IS_PLAYTEST);

    internal void DisplayText(string text, bool playtest)
    {
        if (!playtest || _canvasGroup is null)
            return;
        _canvasGroup.DOKill();
        _canvasGroup.Alpha = 1f;
        if (_infoText is not null)
            _infoText.Text = MainMenuTexts.Key(text).Localized();
        _canvasGroup.DOFade(0f, FadeSeconds).SetEase(Ease.InQuint);
    }
}
