using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI.Widgets;

/// <summary>A label that reads its text from the controller's table while a gamepad is used, else from its own.</summary>
public sealed class LocalizerController : Behaviour
{
    public string _tableReference = "Main Menu";
    public string _tableOverride = "Switch";
    public string _entryKey = "";
    private TextLabel? _text;

    protected override void Awake() => _text = GameObject.GetComponent<TextLabel>();

    protected override void Update()
    {
        if (_text is null)
            return;
        string table = MainManager.CurrentControlScheme == EControlScheme.Gamepad ? _tableOverride : _tableReference;
        _text.Text = new TextKey(table, _entryKey).LocalizedOrKey();
    }
}
