/*
 * Pairs one dropdown choice's text with an optional picture.
 */
namespace Grumhold.Engine.UI;

public sealed record DropdownOption(string Text, UiSpriteRef? Image = null);
