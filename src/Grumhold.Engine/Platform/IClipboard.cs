namespace Grumhold.Engine.Platform;

/// <summary>The system clipboard, for the rune-circle data string and the gem-sharing codes.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none or cannot be read.</summary>
    string GetText();

    void SetText(string text);
}
