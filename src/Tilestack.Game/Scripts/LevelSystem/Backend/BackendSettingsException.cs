namespace LevelSystem.Backend;

/// <summary>The level backend's address or keys are missing or not valid; the message never holds a key.</summary>
public sealed class BackendSettingsException(string message) : Exception(message);
