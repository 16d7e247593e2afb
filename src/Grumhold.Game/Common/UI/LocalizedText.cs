using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// Keeps the label beside it showing one text of the tables: filled when it is set and when the label
/// is shown, and again after every language switch (which is also when the tables first become ready).
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private TextKey key;

    public TextKey Key
    {
        get => key;
        set
        {
            key = value;
            Refresh();
        }
    }

    public void Refresh()
    {
        if (key.Table is null || GameObject.GetComponent<TextLabel>() is not { } label)
            return;
        label.Text = key.Localized();
    }

    protected override void OnEnable()
    {
        LocalizationManager.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageChanged -= Refresh;
}
