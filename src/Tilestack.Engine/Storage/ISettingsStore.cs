namespace Tilestack.Engine.Storage;

/// <summary>
/// A key-value store of the player's settings. A key holds one value of one type (integer, float or
/// text); reading it as another type gives the default.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every value to lasting storage now.</summary>
    void Save();

    /// <summary>Writes the changes made since the last write, if any; the engine calls it at the end of every frame.</summary>
    void FlushChanges();
}
