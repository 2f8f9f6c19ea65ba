using LevelSystem;

namespace Storage;

/// <summary>Stars and best times of the levels played.</summary>
public interface ILevelInfoProvider
{
    /// <summary>Stores or replaces one level's record and moves the campaign position on by one.</summary>
    void SetLevelInfo(LevelType levelType, LevelInfo newLevelInfo, int index);

    int GetStarsCount(LevelType levelType);

    int GetAllStarsCount();

    /// <summary>The live records of one difficulty by level index.</summary>
    Dictionary<int, LevelInfo> GetLevelInfos(LevelType difficult);

    /// <summary>The stored record, or a new unstored one with 0 stars and the largest duration.</summary>
    LevelInfo GetLevelInfo(LevelType levelType, int index);
}
