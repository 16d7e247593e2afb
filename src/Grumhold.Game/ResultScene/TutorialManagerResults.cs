using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The results screen's step of the tutorial run: a panel explains the loot and an arrow points at it.
/// Taking an item, or leaving by the exit button, ends the whole tutorial. Outside the tutorial it
/// switches itself off.
/// </summary>
public sealed class TutorialManagerResults : SingleInstance<TutorialManagerResults>
{
    public GameObject? infoPanelResults;

    /// <summary>What the arrow points at: the first loot slot when there is one (found when the lesson opens).</summary>
    public LootLayoutCreator? loot;

    /// <summary>The arrow's parent when there is no loot to point at.</summary>
    public Transform? exitButton;

    private GameObject? _indicatorArrow;
    private int _startTutorialNumber;

    /// <summary>The lesson is running on this screen.</summary>
    public static bool Running => Instance is { } lesson && lesson.GameObject.ActiveInHierarchy;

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
        infoPanelResults?.SetActive(true);
        if (loot?.Slots.FirstOrDefault() is { } slot)
            PlaceIndicatorArrow(new Vector3(0f, 52f, 0f), 0f, slot.Transform);
        else
            PlaceIndicatorArrow(new Vector3(0f, 56f, 0f), 0f, exitButton);
    }

    /// <summary>A loot slot reports "item" here when it is taken; true when that ended the tutorial.</summary>
    public bool ButtonClicked(string buttonName)
    {
        if (!GameObject.ActiveInHierarchy || MainManager.Require().tutorialNumber != _startTutorialNumber || buttonName != "item")
            return false;
        infoPanelResults?.SetActive(false);
        RemoveCurrentIndicatorArrow();
        FinishTutorial();
        return true;
    }

    /// <summary>Ends the tutorial run for good: no step is left, and the setting says so.</summary>
    public static void FinishTutorial()
    {
        MainManager.Require().tutorialNumber = 0;
        var save = SaveDataManager.Require();
        save.playerSettings.showTutorial = "off";
        save.SavePlayerSettings(false);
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
