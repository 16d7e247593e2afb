namespace Grumhold.Engine.UI;

/// <summary>A link in rich text: its id (the tag's value) and the plain text it covers.</summary>
public sealed record TextLink(string Id, int Start, int Length, string Text);
