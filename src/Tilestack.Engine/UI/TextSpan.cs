namespace Tilestack.Engine.UI;

/// <summary>A piece of a text with one style: bold or not, its own colour or the label's, inside a link or not.</summary>
internal readonly record struct TextSpan(string Text, bool Bold, Color? Color, string? Link);
