using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

public sealed partial class DetailsScript
{
    private static bool NamingLimited => LocalizationManager.Require().IsNamingLimited();

    /// <summary>The rename window opens: hotkeys rest while the player types.</summary>
    public void OpenNewNameWindow()
    {
        if (_dwarf is null)
            return;
        MainManager.Require().userIsTyping = true;
        ClearStatHover();
        renamePopout?.SetActive(true);
    }

    /// <summary>
    /// The field's text at the end of an edit becomes the candidate when it is a name (its length for
    /// the language, and only name characters); anything else leaves no candidate.
    /// </summary>
    public void ReadStringNameInput(string newName)
    {
        // The field also ends its edit when the window closes; that late edit must not leave a candidate.
        if (!IsRenaming)
            return;
        _dwarfNameNew = "";
        bool limited = NamingLimited;
        if (DwarfNameRules.Accepts(newName, limited))
            _dwarfNameNew = newName;
        if (!limited)
            SelectionAfterAccept?.Select();
    }

    public void NewNameOK()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
        if (_dwarfNameNew.Length > 0 && _dwarf is not null)
        {
            _dwarf.name = _dwarfNameNew;
            if (dwarfNameTMP is not null)
                dwarfNameTMP.Text = _dwarfNameNew;
            // The card shows the new name at once.
            if (GetUiDwarf(_dwarf) is { } card)
                card.UpdateDwarf(_dwarf);
        }
        renamePopout?.SetActive(false);
    }

    public void NewNameCancel()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
        _dwarfNameNew = "";
        renamePopout?.SetActive(false);
    }
}
