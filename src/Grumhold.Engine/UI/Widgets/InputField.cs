using System.Text;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;

namespace Grumhold.Engine.UI;

/// <summary>
/// A one-line text field. Selecting it focuses it; while focused it owns the keyboard (the event
/// system reports it, so hotkeys stay quiet), takes typed characters up to its character limit,
/// Backspace, Delete, the arrows, Home, End and Ctrl+V, and holds navigation back. Return submits and
/// ends the edit; Escape ends it and restores the text it started with. A read-only field focuses but
/// does not change.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler, ISubmitHandler
{
    private string text = "";
    private string textAtFocus = "";
    private int caret;
    private int characterLimit;

    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>0 means no limit; a longer text is cut.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public bool ReadOnly { get; set; }

    /// <summary>What typed or pasted text keeps before it is inserted (all of it when none).</summary>
    public Func<string, string>? CharacterFilter { get; set; }

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>Raised with the new text whenever it changes.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when an edit ends, however it ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Return ends the edit.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void ActivateInputField()
    {
        if (IsFocused || !IsActive() || !IsInteractable())
            return;
        IsFocused = true;
        textAtFocus = text;
        caret = text.Length;
        EventSystem.Current?.ClaimKeyboard(this);
        if (EventSystem.Current is { } es && es.CurrentSelectedGameObject != GameObject && !es.AlreadySelecting)
            es.SetSelectedGameObject(GameObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        EventSystem.Current?.ReleaseKeyboard(this);
        OnEndEdit.Invoke(text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == MouseButton.Left)
            ActivateInputField();
    }

    void ISubmitHandler.OnSubmit(BaseEventData eventData) => ActivateInputField();

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsFocused)
            return;
        var input = Input.Input.Current;
        eventData.Use();
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            OnSubmit.Invoke(text);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape))
        {
            SetText(textAtFocus, notify: true);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.LeftArrow))
            caret = Math.Max(0, caret - 1);
        if (input.GetKeyDown(KeyCode.RightArrow))
            caret = Math.Min(text.Length, caret + 1);
        if (input.GetKeyDown(KeyCode.Home))
            caret = 0;
        if (input.GetKeyDown(KeyCode.End))
            caret = text.Length;
        if (ReadOnly)
            return;
        if (input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            caret--;
            SetText(text.Remove(caret, 1), notify: true);
        }
        if (input.GetKeyDown(KeyCode.Delete) && caret < text.Length)
            SetText(text.Remove(caret, 1), notify: true);
        bool ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        if (ctrl && input.GetKeyDown(KeyCode.V))
            Insert(PlatformServices.Clipboard.GetText());
        else if (input.TypedText.Length > 0 && !ctrl)
            Insert(input.TypedText);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private void Insert(string typed)
    {
        var clean = new StringBuilder(typed.Length);
        foreach (char c in typed)
        {
            if (!char.IsControl(c))
                clean.Append(c);
        }
        string inserted = CharacterFilter is { } filter ? filter(clean.ToString()) : clean.ToString();
        if (inserted.Length == 0)
            return;
        if (characterLimit > 0)
            inserted = inserted[..Math.Min(inserted.Length, Math.Max(0, characterLimit - text.Length))];
        if (inserted.Length == 0)
            return;
        caret = Math.Clamp(caret, 0, text.Length);
        SetText(text.Insert(caret, inserted), notify: true);
        caret += inserted.Length;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == text)
            return;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        UpdateLabel();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private void UpdateLabel()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.RichTextEnabled = false;
            label.Text = text;
        }
        if (Placeholder is { IsDestroyed: false } placeholder)
            placeholder.Enabled = text.Length == 0;
    }
}
