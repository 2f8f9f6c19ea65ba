namespace Tilestack.Engine.MonoGame.Text;

/// <summary>No font file for text was found; the message says what to install or set.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
