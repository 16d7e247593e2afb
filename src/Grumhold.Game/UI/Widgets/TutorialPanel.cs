using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI.Widgets;

/// <summary>The tutorials' text panel, which moves between its resting place and the bottom of the screen.</summary>
public class TutorialPanel : Behaviour
{
    public const string TutorialTable = "Tutorial";

    /// <summary>The table with the controller's wording.</summary>
    public const string ControllerTable = "Switch";

    public const float MoveDuration = 0.25f;

    /// <summary>The panel's height at the bottom of the screen.</summary>
    public static float yPosBottom = -234f;

    public TextLabel? tutorialText;
    protected Vector3 _posOrig;
    protected RectTransform? _rectTransform;

    // The resting place as the builder anchored it: the local position read on waking depends on whether
    // the parent was laid out yet, the anchored one does not.
    private Vector2 _anchoredOrig;

    /// <summary>Whether the panel was last sent to the bottom of the screen.</summary>
    public bool AtBottom { get; protected set; }

    /// <summary>"Switch" for a gamepad player (unless the tutorial's own wording is forced), else "Tutorial".</summary>
    public static string GetInputTable(bool forceTutorial = false) =>
        MainManager.CurrentControlScheme == EControlScheme.Gamepad && !forceTutorial ? ControllerTable : TutorialTable;

    protected override void Awake()
    {
        _posOrig = Transform.LocalPosition;
        _rectTransform = GameObject.GetComponent<RectTransform>();
        if (_rectTransform is not null)
            _anchoredOrig = _rectTransform.AnchoredPosition;
    }

    public void SetText(string text)
    {
        if (tutorialText is not null)
            tutorialText.Text = text;
    }

    public virtual void MoveToTop(bool moveInstantly)
    {
        AtBottom = false;
        if (_rectTransform is null)
            Transform.LocalPosition = _posOrig;
        else if (moveInstantly)
            _rectTransform.AnchoredPosition = _anchoredOrig;
        else
            _rectTransform.DOAnchorPos(_anchoredOrig, MoveDuration).SetEase(Ease.InOutQuint);
    }

    public virtual void MoveToBottom(bool moveInstantly)
    {
        AtBottom = true;
        if (moveInstantly || _rectTransform is null)
            Transform.LocalPosition = new Vector3(_posOrig.X, yPosBottom, _posOrig.Z);
        else
            _rectTransform.DOAnchorPos(new Vector2(_posOrig.X, yPosBottom), MoveDuration).SetEase(Ease.InOutQuint);
    }
}
