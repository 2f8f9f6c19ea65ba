namespace Tilestack.ContentGen.Pipeline;

/// <summary>One named part of the content: it writes its files and lists the catalogue entries it owns.</summary>
public interface IContentGenerator
{
    /// <summary>The name given on the command line to run this generator alone.</summary>
    string Name { get; }

    /// <summary>The catalogue entries of this generator's files; known without generating, so that a run of
    /// one generator still rewrites the whole catalogue. Text resources are not catalogue entries.</summary>
    IReadOnlyList<CatalogEntry> Entries { get; }

    void Generate(ContentOutput output);
}
