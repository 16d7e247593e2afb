using Grumhold.Engine;

namespace Grumhold.Game.ForgeScene;

/// <summary>The question before a locked ingredient is broken down.</summary>
public sealed class ConfirmDisassemblePopout : Behaviour
{
    public void ConfirmDisassemble()
    {
        GameObject.SetActive(false);
        ForgeManager.Instance?.DisassembleItem();
    }

    public void CancelDisassemble() => GameObject.SetActive(false);
}
