using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.UI;

/// <summary>
/// A close icon: a click, its gamepad action or Escape closes its object (with its fade when it has
/// one) and opens another, or swaps two scenes.
/// </summary>
public class IconCloseObject : RewiredSelectable, IPointerClickHandler
{
    public GameObject? objectToClose;
    public GameObject? objectToOpen;
    public bool unloadScene;
    public string sceneToUnload = "";
    public string sceneToLoad = "";

    public void OnPointerClick(PointerEventData eventData) => Close();

    protected override void SymbolClicked() => Close();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            Close();
        base.Update();
    }

    private void Close()
    {
        if (unloadScene)
        {
            SceneControlManager.Require().UnloadAndLoadScene(sceneToUnload, sceneToLoad);
            return;
        }
        if (objectToClose is not null)
        {
            if (objectToClose.GetComponent<ObjectFadeInOutAnimations>() is { } fade)
                fade.MenuFadeOut();
            else
                objectToClose.SetActive(false);
        }
        objectToOpen?.SetActive(true);
    }
}
