namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>The run ended before its first scene, the window never shown: what it waited for could not be made ready.</summary>
public sealed class StartAbandonedException() : Exception("The game was not started: what it needs could not be made ready.");
