using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battlefield's one lesson in the tutorial run: half a second into the battle the game stops, a
/// panel explains the pause and an arrow points at the pause button; pressing it completes the step and
/// the same press resumes the battle. Outside the tutorial it switches itself off.
/// </summary>
public class TutorialManagerBattlefield : SingleInstance<TutorialManagerBattlefield>
{
    /// <summary>Seconds of game time before the battle stops for the lesson.</summary>
    public const float PauseDelay = 0.5f;

    public GameObject? infoPanelPause;
    /// <summary>The pause button's element, the arrow's parent.</summary>
    public Transform? pauseButton;

    private GameObject? _indicatorArrow;
    private int _startTutorialNumber;

    public GameObject? IndicatorArrow => _indicatorArrow is { IsDestroyed: false } arrow ? arrow : null;

    protected override void OnAwake()
    {
        var main = MainManager.Require();
        if (!main.IsTutorial())
        {
            GameObject.SetActive(false);
            return;
        }
        _startTutorialNumber = main.tutorialNumber;
    }

    protected override void Start()
    {
        infoPanelPause?.SetActive(true);
        StartCoroutine(PauseSoon());
    }

    private IEnumerator PauseSoon()
    {
        yield return new WaitForSeconds(PauseDelay);
        PlaceIndicatorArrow(new Vector3(0f, 32f, 0f), 0f, pauseButton);
        Time.TimeScale = 0f;
    }

    /// <summary>The battle reports the pause press here before toggling; true when it completed the lesson.</summary>
    public bool ButtonClicked(string buttonName)
    {
        var main = MainManager.Require();
        if (!GameObject.ActiveInHierarchy || main.tutorialNumber != _startTutorialNumber || buttonName != "pause")
            return false;
        infoPanelPause?.SetActive(false);
        RemoveCurrentIndicatorArrow();
        main.TryCompleteTutorialStep(_startTutorialNumber);
        return true;
    }

    /// <summary>Shows the arrow under the parent (this object when none) at a local place, turned by degrees.</summary>
    public void PlaceIndicatorArrow(Vector3 position, float rotation, Transform? parent)
    {
        RemoveCurrentIndicatorArrow();
        var arrow = RunScreenTemplates.Instantiate(RunScreenTemplates.IndicatorArrow, parent ?? Transform);
        arrow.Transform.LocalScale = Vector3.One;
        arrow.Transform.LocalPosition = position;
        if (rotation != 0f)
            arrow.Transform.LocalRotation = rotation;
        // It bobs on real time, so it keeps moving while the battle stands still.
        arrow.AddComponent<DropBob>().height = 12f;
        _indicatorArrow = arrow;
    }

    public void RemoveCurrentIndicatorArrow()
    {
        if (_indicatorArrow is { IsDestroyed: false } arrow)
            Destroy(arrow);
        _indicatorArrow = null;
    }
}
