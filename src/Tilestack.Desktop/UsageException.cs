namespace Tilestack.Desktop;

/// <summary>The command line cannot be run as given; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);
