namespace DrivingRange.Engine;

/// <summary>
/// The persisted key/value store of the game: integers, floats and strings under case-sensitive keys.
/// Every read names its default; there is no presence query and no single-key delete.
/// </summary>
public interface SaveStore
{
    int getInt(string key, int defaultValue);
    void setInt(string key, int value);
    float getFloat(string key, float defaultValue);
    void setFloat(string key, float value);
    string getString(string key, string defaultValue);
    void setString(string key, string value);
    void deleteAll();
}
