/*
 * Holds lookup keys rather than display text: callers hand them to the message panel as title and
 * message terms, or straight to Localization.Get, so a changed value must still match its
 * localization entry.
 */
namespace LevelBuilder.Scripts;

/// <summary>The terms of the builder's messages.</summary>
public static class BuilderTerms
{
    public const string Warning = "Builder/Warning";
    public const string Attention = "Builder/Attention";
    public const string AddOneMore = "Builder/AddOneMore";
    public const string NoTiles = "Builder/NoTiles";
    public const string GenerationFailed = "Builder/GenerationFailed";
    public const string ResetTitle = "Builder/ResetTitle";
    public const string ResetWarning = "Builder/ResetWarning";
    public const string DoesNotFit = "Builder/DoesNotFit";
    public const string Success = "Builder/Success";
    public const string NoPair = "Builder/NoPair";
    public const string EnterName = "Builder/EnterName";
    public const string SavedLevel = "Builder/SavedLevel";
    /// <summary>
    /// {0} receives the count of levels stored, {1} the count passed over because their names were
    /// stored already.
    /// </summary>
    public const string Uploaded = "Builder/Uploaded";
    public const string Upload = "Builder/Upload";
    public const string UploadProgress = "Builder/UploadProgress";
    /// <summary>
    /// Takes three arguments in order: levels stored before the failure, levels in total, and the
    /// exception's message.
    /// </summary>
    public const string UploadFailed = "Builder/UploadFailed";
    public const string ReplaceDrawing = "Builder/ReplaceDrawing";
    public const string Page = "Builder/Page";
    public const string DeleteLevel = "Builder/DeleteLevel";
    public const string BackendFailed = "Builder/BackendFailed";
    public const string BrokenRow = "Builder/BrokenRow";
}
