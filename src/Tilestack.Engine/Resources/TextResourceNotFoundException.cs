/*
 * Builds its message from the requested name, listing both extensions that TextResources.Find
 * tries.
 */
namespace Tilestack.Engine.Resources;

public sealed class TextResourceNotFoundException(string name)
    : FileNotFoundException($"No text resource '{name}' (looked for Resources/{name}.json and Resources/{name}.txt in the content folder).")
{
    public string ResourceName { get; } = name;
}
