namespace Halvorn.LoadingModule;

public static class Constants
{
    /// <summary>The tag every message of the loading graph begins with.</summary>
    public const string LoadingModuleTag = "[Loading Module]";
}
