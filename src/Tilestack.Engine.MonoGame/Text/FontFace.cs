namespace Tilestack.Engine.MonoGame.Text;

/// <summary>A face to look for: its fontconfig pattern and the file name it is installed under.</summary>
internal sealed record FontFace(string Pattern, string FileName);
