namespace Tilestack.Engine.Services;

/// <summary>Whether a service key was given, and in its form.</summary>
public enum KeyState
{
    NotConfigured,
    Configured,
    /// <summary>Given, but not in the form the service uses; it is not handed on.</summary>
    Malformed,
}
