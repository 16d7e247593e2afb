namespace Grumhold.Game.Common;

public sealed partial class Dwarf
{
    /// <summary>
    /// Rebuilds every item the loaded unit holds, its trait included. A slot whose item no catalogue
    /// knows any more becomes empty.
    /// </summary>
    public void ReloadItems()
    {
        if (items is null)
            return;
        var helpers = ItemHelpers.Instance;
        for (int i = 0; i < items.Count; i++)
        {
            if (items.GetAt(i).Value is { } item)
                items.SetAt(i, helpers.ReloadItem(item));
        }
    }
}
